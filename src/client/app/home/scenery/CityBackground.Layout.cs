/*
 * Stacks the city from back to front: sky, far, mid, the viaduct with its train, near, and the
 * crew if wanted. The layers start without pictures; GameTimeDisplay calls ShowDaytime at each
 * enable and each change of day, and that loads them. ParallaxObject moves everything but the sky.
 */
using Quellix.Content.Art;
using Quellix.UI;

namespace Quellix.App;

public partial class CityBackground
{
    private Image sky = null!, far = null!, mid = null!, near = null!;
    private Node metroLine = null!, crew = null!;

    /// <summary>
    /// The order of the ParallaxObject array sets the shift: with the pointer at 500, far moves by
    /// -5 and crew, the fifth, by -25.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            Layer("sky", out sky),
            Layer("far", out far),
            Layer("mid", out mid),
            Ui.Stack(
                Ui.Picture("backdrops/viaduct").At(Anchor.Bottom, 0, 190),
                new MetroLogin().Scaled(0.6f).At(Anchor.Bottom, 0, 520))
            .At(Anchor.Bottom).As(out metroLine),
            Layer("near", out near),
            Ui.Stack(withCrew ? Crew() : []).At(Anchor.Bottom).As(out crew))
        .With(new ParallaxObject([far.Node, mid.Node, metroLine, near.Node, crew]))
        .With(new GameTimeDisplay(gameTimeText: null, ShowDaytime));

    /// <summary>
    /// ShowDaytime appends the node's name to "city/day/" or "city/night/" to find the picture, so
    /// a name must match a picture in both sets.
    /// </summary>
    private static Image Layer(string name, out Image layer) => Ui.Picture().Named(name).At(Anchor.Bottom).As(out layer);

    private static Element[] Crew() =>
    [
        Fighter(FighterPainter.Figure(412, "vornish", 4), height: 660, x: -400, breath: 2.3f),
        Fighter(FighterPainter.Figure(233, "tembril", 4), height: 660, x: 210, breath: 2.7f),
        Fighter(FighterPainter.Figure(127, "brimmots", 4), height: 840, x: -100, breath: 1.9f),
    ];

    private static Image Fighter(Picture figure, float height, float x, float breath) =>
        Ui.Picture(figure).Sized(height * 0.9f, height).At(Anchor.Bottom, x, 140).With(new Breathing(breath));
}
