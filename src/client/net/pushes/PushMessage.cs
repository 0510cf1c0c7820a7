using System.Globalization;

namespace Quellix.Net;

/// <summary>A push as it arrives: its number, then perhaps a colon and a payload.</summary>
/// <param name="Value">The payload as a number: -1 without a payload, 0 when it is no number.</param>
public readonly record struct PushMessage(Push Kind, string Payload, int Value)
{
    public static PushMessage Read(string message)
    {
        var parts = message.Split(':', 2);
        var payload = parts.ElementAtOrDefault(1) ?? "";
        return new PushMessage((Push)Number(parts[0]), payload, payload == "" ? -1 : Number(payload));
    }

    /// <summary>Whether the payload is a number, as opposed to a word that reads as 0.</summary>
    public bool HasNumber => IsNumber(Payload, out _);

    public static bool IsNumber(string text, out int number) => int.TryParse(text, CultureInfo.InvariantCulture, out number);

    public string[] Parts() => Payload.Split(':');

    private static int Number(string text) => IsNumber(text, out var number) ? number : 0;
}
