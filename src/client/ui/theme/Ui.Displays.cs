using Quellix.App;
using Quellix.Content;

namespace Quellix.UI;

// What shows a state, and the frames of views and pop-ups.
public static partial class Ui
{
    /// <summary>What a view's content keeps clear at the top.</summary>
    public const float TopBarHeight = 128;

    /// <summary>A gauge as wide as its parent; the code sets the fill's amount.</summary>
    public static Image Bar(Color color, out Image fill, float height = 28) =>
        Picture(Slabs.Sunken(Palette.Ink, slant: 6)).Height(height).FillWidth().Holding(
            Picture(Slabs.Sunken(Palette.Panel, slant: 6)).Fill(1),
            Picture(Slabs.Sunken(Color.White, slant: 6)).Colored(color).Fill(1).As(out fill));

    /// <summary>A dial that fills clockwise over its parent.</summary>
    public static Image Ring(Color color) => Picture(Shapes.Ring).Colored(color).Set(it => it.FillMethod = ImageFill.Radial).Fill();

    /// <summary>A count on the corner of its parent.</summary>
    public static Image Badge(out Label count) =>
        Picture(Shapes.Pill).Colored(Palette.Damage).Height(44).AtLeast(44).Padded(12, 0).Floating().At(Anchor.TopRight, 8, 14)
            .Holding(Title(TypeSize.Caption + 2).As(out count));

    /// <summary>An icon with an amount, such as a currency.</summary>
    public static Image Chip(string icon, out Label amount) =>
        Panel(Row(Space.Small, Icon(icon, 40), Title().Aligned(Anchor.Right).FillWidth().As(out amount)).FillWidth())
            .Padded(new Edges(Space.Large, 0, Space.Wide, Slabs.Drop)).Sized(240, 68);

    public static Node Loader(float size = 96) =>
        Stack(
            Picture(Shapes.Ring).Colored(Palette.Ink.WithAlpha(0.7f)).Fill(),
            Ring(Palette.Power).Set(it => it.FillAmount = 0.3f).With(new Spinner(400)))
        .Sized(size).Named("loader");

    /// <summary>Covers and blocks its parent while something is awaited.</summary>
    public static Image BusyVeil() => Veil(0.6f).Floating().Holding(Loader());

    /// <summary>What an empty list says.</summary>
    public static Node EmptyNote(string icon, string text) =>
        Column(Space.Medium, Icon(icon, 96).Faded(0.5f), Text(text).Colored(Palette.Muted));

    /// <summary>The head of a view: its way back (also on Escape), its title, and tools on the right.</summary>
    public static Image TopBar(Label title, Action onBack, int keyPriority = KeyPriority.View, params IEnumerable<Element> tools) =>
        Picture(Shapes.Band).Colored(Palette.Ink).Height(TopBarHeight).FillWidth().At(Anchor.Top).Blocking()
            .Padded(new Edges(Space.Large, 0, 120, Space.Large))
            .OnKey(Key.Escape, keyPriority, onBack)
            .Holding(Row(Space.Medium, [IconButton("back", onBack), title, Spacer(), .. tools]).Fill());

    /// <summary>The dark, slanting foot of a screen.</summary>
    public static Image BottomBand(float height, params IEnumerable<Element> children) =>
        Picture(Shapes.Foot).Colored(Palette.Ink).Height(height).FillWidth().At(Anchor.Bottom).Blocking().Holding(children);

    /// <summary>A dialogue over a veil, hidden until shown. Its cross, Escape and a click beside it all close it.</summary>
    public static MotionPopup Popup(Label title, Action onClose, float width, params IEnumerable<Element> content) =>
        Popup(title, onClose, width, KeyPriority.Popup, content);

    public static MotionPopup Popup(Label title, Action onClose, float width, int keyPriority, params IEnumerable<Element> content)
    {
        var frame = Dialog(title, width, content)
            .Holding(IconButton("close", onClose, size: 68).Floating().At(Anchor.TopRight, 20, 24));
        var motion = new MotionPopup(frame.Node);
        var opening = new Node("opening clicks") { CatchesPointer = true }.With(new OpeningClicks(motion));
        var group = Page(Veil().With(new Button(onClose)), frame, opening.Fill())
            .OnKey(Key.Escape, keyPriority, onClose)
            .OnKey(Key.Return, keyPriority - 1, null);
        return group.Hidden().AddComponent(motion);
    }

    /// <summary>A pop-up's plate: its content in a column, under the title's banner. It is as high as that unless sized.</summary>
    public static Image Dialog(Label title, float width, params IEnumerable<Element> content) =>
        Box(Palette.Night,
            Column(Space.Large, content).Fill(),
            Panel(Palette.Damage, title).Padded(new Edges(Space.Huge, 0, Space.Huge + Slabs.Drop, Slabs.Drop))
                .AtLeast(0, 88).AtMost(width - 160).Floating().At(Anchor.TopLeft, -Space.Medium, 36))
        .Padded(new Edges(Space.Huge, 80, Space.Huge + Slabs.Drop, Space.Huge)).Width(width);
}
