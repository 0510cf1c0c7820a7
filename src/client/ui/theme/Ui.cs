using Quellix.Content;

namespace Quellix.UI;

/// <summary>
/// The pieces that layouts are written with. A container hugs its children unless it is sized or stretched; see
/// <see cref="Placement"/> for the modifiers. Every text given here is an English source text, and is translated.
/// </summary>
public static partial class Ui
{
    /// <summary>Where the shadow of something raised falls. The shadows setting decides how soft it is, or drops it.</summary>
    public static readonly Vector2 CastShadow = new(4, -6);

    /// <summary>The root of a view: as large as its parent.</summary>
    public static Node Page(params IEnumerable<Element> children) => Stack(children).Fill();

    /// <summary>Children over one another, centred unless they are anchored.</summary>
    public static Node Stack(params IEnumerable<Element> children) => new Node().Holding(children);

    public static Node Row(float gap, params IEnumerable<Element> children) =>
        new Node { Layout = new RowLayout(gap) }.Holding(children);

    public static Node Column(float gap, params IEnumerable<Element> children) =>
        new Node { Layout = new ColumnLayout(gap) }.Holding(children);

    /// <summary>Equal cells from the top; with 0 columns, as many as its width holds.</summary>
    public static Node Grid(Vector2 cell, float gap, int columns = 0, params IEnumerable<Element> children) =>
        new Node { Layout = new GridLayout(cell, new Vector2(gap), columns) { Align = Anchor.Top } }.Holding(children);

    /// <summary>Takes the spare room of a row or column.</summary>
    public static Node Spacer() => new Node().Fill();

    /// <summary>A slanted plate around its children, for a few short things.</summary>
    public static Image Panel(params IEnumerable<Element> children) => Panel(Palette.Panel, children);

    public static Image Panel(Color color, params IEnumerable<Element> children) =>
        Plate(Slabs.Slanted(color), Space.Wide + Space.Small, Space.Medium, children);

    /// <summary>An upright plate around its children, for rows, forms and running text.</summary>
    public static Image Box(params IEnumerable<Element> children) => Box(Palette.Panel, children);

    public static Image Box(Color color, params IEnumerable<Element> children) =>
        Plate(Slabs.Upright(color), Space.Large, Space.Medium, children);

    /// <summary>A dark recess inside a plate.</summary>
    public static Image Well(params IEnumerable<Element> children) =>
        Picture(Slabs.Sunken(Palette.Ink.WithAlpha(0.6f))).Padded(Space.Medium).Holding(children);

    public static Image Picture(Picture? picture = null) => new() { Picture = picture };

    /// <summary>A picture by its resource key, keeping its proportions.</summary>
    public static Image Picture(string key) => new() { Picture = Resources.Pictures.Get(key), Fit = ImageFit.Contain };

    /// <summary>An image whose picture the code sets later.</summary>
    public static Image Slot(float width, float height) => new Image { Fit = ImageFit.Contain }.Sized(width, height);

    public static Image Icon(string name, float size = 48) => Picture("icons/" + name).Sized(size);

    public static Image Solid(Color color) => Picture(Image.Solid).Colored(color);

    /// <summary>Art that covers the whole parent, standing on its bottom edge.</summary>
    public static Image Backdrop(string key) => Picture(key).Set(it => it.Fit = ImageFit.Cover).Pivoted(Anchor.Bottom).Fill();

    /// <summary>Dims and blocks what lies behind.</summary>
    /// <summary>What darkens and blocks a screen under a pop-up or dialog.</summary>
    public static Image Veil(float darkness = 0.78f) => Backdrop(darkness).With(new Cover());

    /// <summary>The same under a screen that opens over another, such as a room.</summary>
    public static Image Backdrop(float darkness) => Solid(Palette.Ink.WithAlpha(darkness)).Fill().Blocking();

    public static Image Divider() => Solid(Palette.Muted.WithAlpha(0.2f)).Height(2).FillWidth();

    public static T Colored<T>(this T graphic, Color color)
        where T : Graphic => graphic.Set(it => it.Color = color);

    private static Image Plate(Picture slab, float across, float upright, IEnumerable<Element> children) =>
        Picture(slab).Padded(new Edges(across, upright, across + Slabs.Drop, upright + Slabs.Drop)).Holding(children).Blocking();
}
