namespace Quellix.Engine.Drawing;

/// <summary>One whole picture of an animation, and how long it shows.</summary>
public readonly record struct GifFrame(BitmapPicture Picture, float Seconds);
