namespace Quellix.Sandbox.Api;

/// <summary>Refuses a call with a message for the player. Throw it before changing anything.</summary>
public sealed class ApiException(string message, int id = ApiException.Refused) : Exception(message)
{
    /// <summary>Makes the client log out.</summary>
    public const int SessionOver = 1;

    public const int Refused = 2;
    public const int Malformed = 3;
    public const int UnknownCall = 4;

    /// <summary>Makes the client try again. Also the answer to a call whose changes could not be saved.</summary>
    public const int Busy = 10;

    private const string NotSavedMessage = "The game could not be saved. Please try again in a moment.";

    public int Id => id;

    /// <summary>Sent as the answer's data beside the error.</summary>
    public object? Answer { get; init; }

    public static void ThrowIf([System.Diagnostics.CodeAnalysis.DoesNotReturnIf(true)] bool refused, string message)
    {
        if (refused)
            throw new ApiException(message);
    }

    /// <summary>What a call is answered when what it changed, or a file it keeps, could not be written.</summary>
    public static ApiException NotSaved() => new(NotSavedMessage, Busy);

    /// <summary>Refuses the call if there is a reason to.</summary>
    public static void ThrowIfAny(string? reason) => ThrowIf(reason is not null, reason ?? "");
}
