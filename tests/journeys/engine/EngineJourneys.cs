/*
 * Draws known scenes in a real window and checks photographs of it against expected colours. Show
 * opens a scene with post-processing off, and PixelAt and PixelsOf take a new photograph at each
 * call, so a change to a light, a mask or the quality is seen by the next reading. Cards are red
 * above and blue below, which makes position, orientation and clipping readable from single
 * pixels.
 */
using Quellix.UI;
using SkiaSharp;

namespace Quellix.Journeys;

/// <summary>What the renderer really puts in the window, read back from its pixels.</summary>
public sealed class EngineJourneys : Journey
{
    private static readonly Shader Halves = new("halves", """
        uniform vec4 _Top = vec4(1.0, 0.0, 0.0, 1.0);
        uniform float _Blue = 1.0;
        vec4 shade(vec2 uv) { return uv.y < 0.5 ? _Top : vec4(0.0, 0.0, _Blue, 1.0); }
        """);

    private static readonly string[] Scripts = ["Latin <b>letters</b>", "<color=#FFFFFF>Кириллица</color>", "日本語のテキスト"];

    private readonly List<Node> cards = [];
    private readonly Light light = new();
    /// <summary>
    /// These three are set by As(out ...) while CardsUnderAPopup builds its scene, and hold null
    /// until then.
    /// </summary>
    private ScrollView grid = null!;
    private MotionPopup popup = null!;
    private TextField field = null!;

    /// <summary>
    /// The same scene runs at about 1.78, 1.33 and 2.37 to 1, so its points are computed from nodes
    /// instead of fixed pixels.
    /// </summary>
    [Journey(NeedsWindow = true, Size = "1280x720")]
    public void EngineWide() => CardsUnderAPopup();

    [Journey(NeedsWindow = true, Size = "1024x768")]
    public void EngineSquare() => CardsUnderAPopup();

    [Journey(NeedsWindow = true, Size = "2560x1080")]
    public void EngineUltraWide() => CardsUnderAPopup();

    [Journey(NeedsWindow = true)]
    public void EngineMasksCapturesAndQuality()
    {
        Launch();
        var card = Card(0).Offset(-500, 0);
        var masked = Ui.Solid(Color.White).Sized(400).With(new Mask(Content.Theme.Shapes.Disc), out var mask);
        Show(Ui.Solid(new Color(0.5f, 0.5f, 0.5f)).Fill(), card, masked);
        // The corner lies inside the 400-wide square, whose half is 200, but outside the disc: 190
        // × √2 is about 269. White gives 255 and the half-grey background 128.
        var (centre, corner, edge) = (Vector2.Zero, new Vector2(190), new Vector2(0, 537));
        Assert.Equal((255, 128), (PixelAt(centre).Red, (int)PixelAt(corner).Red), Close);
        mask.Inverted = true;
        Assert.Equal((128, 255), (PixelAt(centre).Red, (int)PixelAt(corner).Red), Close);

        // The card is destroyed before the copy is read, so the picture must hold pixels of its
        // own.
        var copy = card.Parent!.Add(Ui.Picture(CapturedPicture.Of(card, 240, 340)).Offset(500, 0));
        card.Destroy();
        Assert.Equal((SKColors.Red, SKColors.Blue), (PixelAt(new Vector2(500, 120)), PixelAt(new Vector2(500, -120))));

        copy.ShadowOffset = new Vector2(30, -30);
        // The copy reaches x = 620 and its shadow, moved by 30, x = 650. At 640 the shadow is seen
        // without the picture.
        var shadow = new Vector2(640, -100);
        (Quality.Shadows, Quality.PostProcessing) = (0, 0);
        Assert.Equal((128, 128), (PixelAt(shadow).Red, (int)PixelAt(edge).Red), Close);
        (Quality.Shadows, Quality.PostProcessing) = (1, 3);
        Assert.True(PixelAt(shadow).Red < 100 && PixelAt(edge).Red < 100);

        // Edges tilted by ten degrees cut through pixels. Shades between the grey and the white
        // appear there when smoothing is on.
        var slanted = copy.Node.Parent!.Add(Ui.Solid(Color.White).Sized(200).Offset(-500, 0).Rotated(10));
        Quality.AntiAliasing = false;
        Assert.DoesNotContain(PixelsOf(slanted), pixel => pixel.Red is > 140 and < 245);
        Quality.AntiAliasing = true;
        Assert.Contains(PixelsOf(slanted), pixel => pixel.Red is > 140 and < 245);
        Moment("masks-and-capture");

        static bool Close((int, int) a, (int, int) b) => Math.Abs(a.Item1 - b.Item1) <= 2 && Math.Abs(a.Item2 - b.Item2) <= 2;
    }

    private void CardsUnderAPopup()
    {
        Launch();
        cards.AddRange(Enumerable.Range(0, 30).Select(Card));
        var lines = Scripts.Select(text => Ui.Text().Colored(Color.White).Set(label => label.Text = text)).ToList();
        Show(
            light,
            Ui.Scroll(Ui.Grid(new Vector2(240, 340), Space.Large, columns: 6, cards)).Sized(1600, 800).As(out grid),
            Ui.Popup(Ui.Title("Pop-up"), () => popup.Hide(), width: 700, [.. lines, Ui.Field().As(out field)]).As(out popup));

        Wheel(grid, -1);
        // With six columns, card 8 is in the second row and card 1 in the first, which the wheel
        // has pushed partly out of view.
        var (turned, cutOff) = (cards[8].Rotated(0, 35, 0), cards[1]);
        var (top, bottom) = (turned.ToWorld(new Vector3(0, 120, 0)).XY(), turned.ToWorld(new Vector3(0, -120, 0)).XY());
        Assert.Same(turned, Camera.Canvas.Pick(top));
        Assert.Equal((SKColors.Red, SKColors.Blue), (PixelAt(top), PixelAt(bottom)));

        var aboveTheView = new Vector2(cutOff.Position.X, grid.Node.ScreenBounds.Max.Y + 8);
        // The card still covers this point by its geometry, so the empty pick and the black pixel
        // can be put down to the clipping.
        Assert.True(cutOff.Contains(aboveTheView));
        Assert.Null(Camera.Canvas.Pick(aboveTheView));
        Assert.Equal(SKColors.Black, PixelAt(aboveTheView));

        light.Intensity = 0;
        Assert.InRange(PixelAt(top).Red, 100, 130);
        // Full light must return before the pop-up opens, so that the darker card measured below
        // is the pop-up's doing.
        light.Intensity = 1;

        popup.Show();
        Type(field, "Typed 日本語");
        Moment("cards-under-a-pop-up");
        Assert.True(PixelAt(cards[6].ToWorld(new Vector3(0, 120, 0)).XY()).Red < 80);
        Assert.True(Fonts.Body.CanDraw('語') && Fonts.Body.CanDraw('한'));
        lines.ForEach(AssertSharp);
    }

    // Blurred text would reach white nowhere; boxes in place of glyphs are ruled out above.
    private void AssertSharp(Label line)
    {
        var pixels = PixelsOf(line);
        var (inked, solid) = (pixels.Count(pixel => pixel.Red > 70), pixels.Count(pixel => pixel.Red > 200));
        // For 2,400 pixels, between 200 and 1,200 must be inked. With 800 inked, more than 100
        // must be nearly white.
        Assert.InRange(inked, pixels.Count / 12, pixels.Count / 2);
        Assert.True(solid > inked / 8, $"Only {solid} of {inked} pixels of \"{line.PlainText}\" are solid.");
    }

    private static void Show(params Element[] scene)
    {
        Scenes.Open(Ui.Page(scene));
        Quality.PostProcessing = 0;
    }

    private static Node Card(int number) =>
        new Node { Tag = "card", Lit = true }.Sized(240, 340)
            .With(new Mesh([Face.Front(0, new Rect(-120, -170, 240, 340))], new Material(Halves)))
            .Holding(Ui.Title($"Card {number}").Offset(0, 0, -10));

    private SKColor PixelAt(Vector2 screenPoint)
    {
        using var photograph = Photograph();
        var pixel = Screen.ToPixels(screenPoint);
        return photograph.GetPixel((int)pixel.X, (int)pixel.Y);
    }

    private List<SKColor> PixelsOf(Element element)
    {
        using var photograph = Photograph();
        var bounds = element.Node.ScreenBounds;
        // Rows are counted downwards in the photograph, so the range runs from top left to bottom
        // right; the reverse would give a negative count, which Enumerable.Range rejects.
        var (first, last) = (Screen.ToPixels(bounds.At(Anchor.TopLeft)), Screen.ToPixels(bounds.At(Anchor.BottomRight)));
        return [.. from y in Between(first.Y, last.Y) from x in Between(first.X, last.X) select photograph.GetPixel(x, y)];

        // Both start and length are cut to whole numbers: 10.7 to 14.2 gives 10, 11 and 12.
        static IEnumerable<int> Between(float start, float end) => Enumerable.Range((int)start, (int)(end - start));
    }
}
