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

    internal Task Dispatch(HttpContext context)
    {
        var path = context.Request.Path.Value ?? "/";
        foreach (var (prefix, handle) in routes)
        {
            if (path.StartsWith(prefix, StringComparison.Ordinal))
                return handle(context);
        }

        context.Response.StatusCode = StatusCodes.Status404NotFound;
        return Task.CompletedTask;
    }
}
