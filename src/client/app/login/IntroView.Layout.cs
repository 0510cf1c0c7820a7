/*
 * Lays out the intro with the logo over the film, so that it can fade away while the film already
 * plays. Escape and Return skip for as long as the button is shown, unless something of higher
 * priority takes the key.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.App;

public partial class IntroView
{
    private Image introLogoImg = null!;
    private VideoPlayer introVideo = null!;
    private SlabButton skipBtn = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Solid(Palette.Ink).Fill(),
            new VideoPlayer(new IntroFilm()).Fill().Hidden().As(out introVideo),
            Ui.Picture("intro/logo").As(out introLogoImg),
            Ui.Button("Skip", OnSkip, icon: "skip").At(Anchor.BottomRight, -Space.Huge, Space.Huge)
                .OnKey(Key.Escape, KeyPriority.View, OnSkip)
                .OnKey(Key.Return, KeyPriority.View, OnSkip)
                .As(out skipBtn));
}
