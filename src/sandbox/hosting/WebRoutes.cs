using Microsoft.AspNetCore.Http;

namespace Quellix.Sandbox.Hosting;

/// <summary>Hands each HTTP request to the handler with the longest matching path prefix.</summary>
public sealed class WebRoutes
{
    private readonly List<(string Prefix, RequestDelegate Handle)> routes = [];

    public void Add(string prefix, RequestDelegate handle)
    {
        routes.Add((prefix, handle));
        routes.Sort((a, b) => b.Prefix.Length - a.Prefix.Length);
    }

    internal async Task Dispatch(HttpContext context)
    {
        var path = context.Request.Path.Value ?? "/";
        if (routes.Find(route => path.StartsWith(route.Prefix, StringComparison.Ordinal)).Handle is not { } handle)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        try
        {
            await handle(context);
        }
        catch (StepNotSavedException) when (!context.Response.HasStarted)
        {
            // A page whose step was taken back tells nothing of it; the player may load it again.
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        }
    }
}
