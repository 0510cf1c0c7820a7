using Microsoft.AspNetCore.Http;

namespace Quellix.Sandbox.Pictures;

/// <summary>Damaged files served in place of pictures and bundles. Usable from any thread.</summary>
public sealed class DownloadFaults
{
    private readonly Lock gate = new();
    private readonly List<(string PathPart, byte[] Body)> spoiled = [];

    /// <summary>From now on, a picture or bundle whose address contains this text is answered with these bytes.</summary>
    public void Spoil(string pathPart, byte[] body)
    {
        lock (gate)
            spoiled.Add((pathPart, body));
    }

    public void Clear()
    {
        lock (gate)
            spoiled.Clear();
    }

    internal RequestDelegate Around(RequestDelegate serve) => context =>
    {
        var path = context.Request.Path.Value ?? "";
        var isDownload = path.StartsWith(SitePaths.Pictures, StringComparison.Ordinal) || path.StartsWith(SitePaths.Bundles, StringComparison.Ordinal);
        byte[]? body;
        lock (gate)
            body = spoiled.FindLast(spoil => path.Contains(spoil.PathPart, StringComparison.Ordinal)).Body;
        return isDownload && body is not null ? Wire.Write(context, "application/octet-stream", body) : serve(context);
    };
}
