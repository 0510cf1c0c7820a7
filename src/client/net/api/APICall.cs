namespace Quellix.Net;

/// <summary>One call of the private API.</summary>
/// <param name="success">Runs for every answer, with or without errors, perhaps after the caller's screen is gone.</param>
/// <param name="failure">Runs, after the connection-error pop-up, with the error text, "#" and the response code.</param>
public sealed class APICall(
    string call, JsonMap? parameters = null, Action<Data, ErrorsData?>? success = null, Action<string>? failure = null)
{
    public string ApiURLRaw => call;

    public JsonMap Parameters { get; } = parameters ?? [];

    public Action<Data, ErrorsData?>? SuccessCallback => success;

    public Action<string>? FailedCallback => failure;
}
