using Quellix.Content;
using Quellix.UI;

namespace Quellix.Economy.Shop.Tiles;

/// <summary>
/// What every tile of the shop's strip shares: its plate, its price, its one action, and the veil that covers it while a
/// purchase travels.
/// </summary>
public static class ShopTile
{
    public const float Width = 340;
    public const float Height = 620;
    public const float PictureWidth = 280;
    public const float PictureHeight = 385;

    /// <summary>A tile's plate, of the one size that the strip lines up.</summary>
    public static Image Plate(params IEnumerable<Element> children) =>
        Ui.Box(Palette.Panel, Ui.Column(Space.Small, children).Fill()).Sized(Width, Height);

    /// <summary>The plate of a tile that is pressed as a whole.</summary>
    public static Pressable Pressed(Action onClick, params IEnumerable<Element> children) =>
        Ui.Pressable(onClick, Plate(children).Set(it => it.Node.CatchesPointer = false));

    /// <summary>A price after its currency's icon.</summary>
    public static Node Price(string icon, out Label price) =>
        Ui.Row(Space.Small, Ui.Icon(icon, 40), Ui.Title(TypeSize.Heading).OneLine().As(out price)).Height(56);

    /// <summary>The tile's action, across its foot.</summary>
    public static SlabButton Action(string text, Action? onClick) =>
        Ui.Button(text, onClick, Tone.Action).FillWidth().Set(it => it.Label.OneLine());

    /// <summary>Hidden until a purchase travels; it goes above the whole tile.</summary>
    public static Image Veil() => Ui.BusyVeil().Hidden();

    /// <summary>The purchase, from the tile's button: off while it travels, and back after any failure.</summary>
    public static void Buy(SlabButton button, Node veil, Guarded.Request request, Action? onBought, Action? onRefused = null) =>
        Guarded.SendFrom(button, request, onBought, onRefused, veil);

    /// <summary>A card's name as a purchase's question shows it.</summary>
    public static string Featured(Card card) => $"<font=\"KOMIKAX_\">{RichText.Escape(card.Name)}</font>";
}
