using System.Text;

namespace Quellix.Net;

/// <summary>What an HTTP request came to: a body, or an error text. The code is 0 when no response arrived.</summary>
public sealed record WebAnswer(int Code, byte[] Body, string? Error = null)
{
    public string Text => Encoding.UTF8.GetString(Body);

    public static WebAnswer Failed(string error, int code = 0) => new(code, [], error);
}
