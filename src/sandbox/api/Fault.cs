using System.Text;
using Microsoft.AspNetCore.Http;

namespace Quellix.Sandbox.Api;

/// <summary>A way for a call to go wrong. The call is logged, but its handler does not run.</summary>
public sealed class Fault
{
    /// <summary>The connection is cut without an answer.</summary>
    public static readonly Fault NoAnswer = new()
    {
        BreakTransport = context =>
        {
            context.Abort();
            return Task.CompletedTask;
        },
    };

    public static readonly Fault ServerError = Http(StatusCodes.Status500InternalServerError);

    public static readonly Fault Garbage = Body("{\"broken\": <html>");

    private Fault()
    {
    }

    internal RequestDelegate? BreakTransport { get; private init; }

    internal ApiException? Refusal { get; private init; }

    /// <summary>An ordinary answer that carries this error.</summary>
    public static Fault Error(string message, int id = ApiException.Refused) => new() { Refusal = new ApiException(message, id) };

    public static Fault Http(int status) => Body("", status);

    public static Fault Body(string body, int status = StatusCodes.Status200OK) => new()
    {
        BreakTransport = context =>
        {
            context.Response.StatusCode = status;
            return Wire.Write(context, "text/plain", Encoding.UTF8.GetBytes(body));
        },
    };
}
