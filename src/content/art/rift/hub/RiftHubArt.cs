using Quellix.Engine.Drawing;
using SkiaSharp;

namespace Quellix.Content.Art;

/// <summary>The pictures of the Rift's hub and map: skill icons by name, and the map's stage and weather marks.</summary>
internal static class RiftHubArt
{
    private const float SkillScale = 1.5f;
    private const float VignetteWidth = 960;
    private const float VignetteHeight = 540;
    private const float RailsLength = 512;
    private const float RailsWidth = 64;
    private const float SleeperStep = 32;

    /// <summary>Keys after "Rift/": <c>Skills/&lt;icon&gt;</c>, <c>Map/stage-N</c>, <c>Map/weather-N</c> and <c>Map/unknown</c>.</summary>
    public static PaintedPicture? Find(string key) => key.Split('/') switch
    {
        ["Skills", var icon] => ArtShelf.Symbol($"rift/skills/{icon}", SkillScale),
        ["Map", "vignette"] => Vignette(),
        ["Map", "rails"] => Rails(),
        ["Map", var mark] => ArtShelf.Symbol($"rift/map/{mark}"),
        _ => null,
    };

    /// <summary>Clear in the middle, dark at the edges.</summary>
    private static PaintedPicture Vignette() => Inker.Picture(VignetteWidth, VignetteHeight, inker =>
    {
        var centre = new SKPoint(VignetteWidth / 2, VignetteHeight / 2);
        var ink = Palette.Ink;
        SKColor[] colors = [ink.WithAlpha(0), ink.WithAlpha(0.15f), ink.WithAlpha(0.9f)];
        using var shader = SKShader.CreateRadialGradient(centre, VignetteWidth * 0.62f, colors, [0, 0.55f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        inker.Canvas.Scale(1, VignetteHeight / VignetteWidth, centre.X, centre.Y);
        inker.Canvas.DrawRect(-VignetteWidth, -VignetteWidth, 3 * VignetteWidth, 3 * VignetteWidth, paint);
    });

    /// <summary>A stretch of track along its length, white to be tinted: sleepers across, two rails along.</summary>
    private static PaintedPicture Rails() => Inker.Picture(RailsLength, RailsWidth, inker =>
    {
        for (var x = SleeperStep / 2; x < RailsLength; x += SleeperStep)
            inker.Box(x - 5, 4, 10, RailsWidth - 8, Color.White.WithAlpha(0.55f));
        inker.Box(0, 14, RailsLength, 8, Color.White);
        inker.Box(0, RailsWidth - 22, RailsLength, 8, Color.White);
    });
}
