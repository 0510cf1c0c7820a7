using Quellix.Content;

namespace Quellix.UI;

/// <summary>The game's two faces, and the names by which texts ask for them.</summary>
public static class Fonts
{
    public static readonly FontFace Title = new(Typefaces.Title);
    public static readonly FontFace Body = new(Typefaces.Body);

    public static void Install()
    {
        FontFace.Default = Body;
        FontFace.Named["KOMIKAX_"] = FontFace.Named["Viruve"] = Title;
        RichText.Materials["Viruve-Glow"] = Palette.Violet;
    }
}
