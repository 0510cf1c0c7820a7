namespace Quellix.Desktop.Rendering;

/// <summary>A picture's pixels, ready to upload, at the density they were made for; if that failed, the error and a clear pixel.</summary>
internal sealed record PreparedPixels(Picture Picture, float Density, PixelLevels Pixels, Exception? Error);
