namespace Quellix.Net;

/// <summary>One error of an answer. Its message is already in the player's language.</summary>
public sealed class Error(Data? data) : ServerObject(data)
{
    /// <summary>The session is dead.</summary>
    public const int SessionEnded = 1;

    /// <summary>The server is busy with this battle: ask again shortly.</summary>
    public const int Busy = 10;

    [Key("id")] public int ID { get; private set; }
    [Key("message")] public string Message { get; private set; } = "";
}
