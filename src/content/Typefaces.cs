using SkiaSharp;

namespace Quellix.Content;

/// <summary>The two faces of the game: one for titles and numbers, one for running text.</summary>
public static class Typefaces
{
    public static readonly SKTypeface Title = Load("fonts/title.ttf");
    public static readonly SKTypeface Body = Load("fonts/body.ttf");

    private static SKTypeface Load(string name)
    {
        using var stream = ContentFiles.Open(name);
        return SKTypeface.FromData(SKData.Create(stream));
    }
}
