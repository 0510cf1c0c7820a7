/*
 * Computes each frame of a four-second film from the time alone. ShowAt sets every position, scale
 * and alpha afresh through Cue, which turns a start and a duration into eased progress, and keeps
 * nothing between calls. Build stacks the same pictures that ShowAt moves, so it must have run
 * first, as it also sets the title and the flash.
 */
using Quellix.Content;
using Quellix.Content.Art;
using Quellix.UI;

namespace Quellix.App;

/// <summary>The opening film: the city rises out of the dark, a crew steps up, and the title lands on them.</summary>
public sealed class IntroFilm : Video
{
    private static readonly string[] Layers = ["far", "mid", "near"];

    private readonly Image[] skyline = [.. Layers.Select(layer => Ui.Picture("city/night/" + layer).At(Anchor.Bottom))];

    private readonly Image[] crew =
    [
        Ui.Picture(FighterPainter.Figure(412, "vornish", 4)).Sized(540, 600),
        Ui.Picture(FighterPainter.Figure(233, "tembril", 4)).Sized(540, 600),
        Ui.Picture(FighterPainter.Figure(127, "brimmots", 5)).Sized(630, 700),
    ];

    /// <summary>
    /// Matched to crew by index; the middle figure comes last and so lies over the other two.
    /// </summary>
    private readonly float[] crewPlaces = [-470, 470, 0];
    private Image title = null!, flash = null!;

    public override float Length => 4;

    public override AudioClip? Sound => Resources.Sounds.Get("intro");

    public override void ShowAt(float seconds)
    {
        // Fades in over 0.8 seconds and out from 3.7 to 4, which is Length; a change to one needs
        // the other.
        Node.Alpha = Cue(0, 0.8f, Ease.OutQuad) * (1 - Cue(3.7f, 0.3f, Ease.InQuad));
        // Nearer layers drift faster: the third starts 144 to the right, is centred at 2 seconds
        // and ends 144 to the left. Each rises 0.15 seconds after the one behind it.
        for (var i = 0; i < skyline.Length; i++)
            skyline[i].Offset((2 - seconds) * 24 * (i + 1), -700 * (1 - Cue(0.15f * i, 1.2f, Ease.OutCubic)));
        // The figures start at 1.5, 1.68 and 1.86 seconds, and the last is up at 2.26, just before
        // the title lands at 2.5.
        for (var i = 0; i < crew.Length; i++)
            crew[i].Offset(crewPlaces[i], -40 - 720 * (1 - Cue(1.5f + 0.18f * i, 0.4f, Ease.OutBack)));
        title.Scaled(float.Lerp(3, 0.85f, Cue(2.2f, 0.3f, Ease.InCubic))).Alpha = Cue(2.2f, 0.2f, Ease.Linear);
        // Without the test for 2.5, a cue that has not begun would count as 0 and leave the flash
        // at 0.7 from the start.
        flash.Alpha = seconds < 2.5f ? 0 : 0.7f * (1 - Cue(2.5f, 0.4f, Ease.OutQuad));

        float Cue(float start, float duration, Ease ease) => ease.At((seconds - start) / duration);
    }

    protected override Node Build() =>
        Ui.Stack([
            Ui.Backdrop("city/night/sky"),
            .. skyline,
            .. crew.Select(fighter => fighter.At(Anchor.Bottom)),
            Ui.Picture("logo").Offset(0, 310).As(out title),
            Ui.Solid(Palette.Paper).Fill().As(out flash)]);
}
