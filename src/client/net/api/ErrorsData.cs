namespace Quellix.Net;

/// <summary>The errors of one call's answer. Test it with <see cref="ErrorsHandler.HasErrors"/>, which also takes null.</summary>
public sealed class ErrorsData(JsonList errors)
{
    public List<Error> Errors { get; } = Raw.Records(errors, data => new Error(data));

    /// <summary>The one that callers show and act on.</summary>
    public Error First => Errors[0];

    /// <summary>If so, the player was logged out before the callback ran.</summary>
    public bool EndedSession => Errors.Exists(error => error.ID == Error.SessionEnded);

    public List<Error> GetErrors() => Errors;
}
