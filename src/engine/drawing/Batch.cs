namespace Quellix.Engine.Drawing;

/// <summary>A run of quads drawn alike. Without a picture they are plain colour.</summary>
public record struct Batch(Picture? Picture, Material Material, Rect Clip, MaskArea? Mask, int FirstQuad, int Quads);

/// <summary>A shape on the screen that decides where a batch shows.</summary>
public readonly record struct MaskArea(Picture Shape, Rect Bounds, bool Inverted, bool ShowsOutside);
