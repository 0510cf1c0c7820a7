using Quellix.Content.Art;
using Quellix.Content.Cards;
using Quellix.Content.Languages;
using Quellix.Content.Sound;
using Quellix.Engine.Assets;

namespace Quellix.Content;

/// <summary>Puts the game's pictures, sounds and texts on the engine's shelves. Nothing is made until asked for.</summary>
public static class ContentPack
{
    private static bool installed;

    public static void Install()
    {
        if (installed)
            return;

        installed = true;
        Resources.Pictures.AddSource(ArtShelf.Find);
        Resources.Sounds.AddSource(SoundLibrary.Create);
        Resources.Texts.AddSource(Baseline.Text);
        Resources.Texts.AddSource(BundleVersions.Text);
        Resources.Texts.AddSource(LanguageFiles.Text);
    }
}
