using Microsoft.AspNetCore.Http;

namespace Quellix.Sandbox.Hosting;

/// <summary>The unsigned page that tells clients whether the servers are open and which version they need.</summary>
public sealed class StatusPage
{
    public bool Maintenance { get; set; }

    /// <summary>The expected reopening in Unix seconds, if it is known.</summary>
    public long? MaintenanceEnd { get; set; }

    public string PublishedVersion { get; set; } = typeof(StatusPage).Assembly.GetName().Version!.ToString(3);

    /// <summary>Answers HTTP 503 while set.</summary>
    public bool Unreachable { get; set; }

    internal Task Handle(HttpContext context)
    {
        var status = new { maintenance = Maintenance, endTimestamp = MaintenanceEnd, mq_android = PublishedVersion };
        if (!Unreachable)
            return Wire.Write(context, status);

        context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        return Task.CompletedTask;
    }
}
