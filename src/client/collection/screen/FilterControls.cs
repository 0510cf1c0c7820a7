using Quellix.Content;
using Quellix.Net;
using Quellix.UI;
using static Quellix.Records.RarityConfig;

namespace Quellix.Collection;

/// <summary>The pieces of the card filters that the collection and the market share.</summary>
public static class FilterControls
{
    /// <summary>The rarities a player filters by, in the order of their toggles.</summary>
    public static readonly (RARITIES Rarity, string Name)[] Rarities =
    [
        (RARITIES.COMMON, "Common"), (RARITIES.UNCOMMON, "Uncommon"), (RARITIES.RARE, "Rare"),
        (RARITIES.LEGENDARY, "Legendary"), (RARITIES.COLLECTOR, "Collector"),
    ];

    /// <summary>A captioned button that steps through the choices of one filter.</summary>
    public static Node Choice(string caption, Action onClick, out SlabButton button) =>
        Ui.Column(Space.Small,
            Ui.Caption(caption).Aligned(Anchor.Left).FillWidth(),
            ChoiceButton(onClick).FillWidth().Named(caption).As(out button))
        .FillWidth();

    /// <summary>The button of a choice, for one that stands beside another control.</summary>
    public static SlabButton ChoiceButton(Action onClick) => Ui.Button("", onClick, size: TypeSize.Body).Set(it => it.Inset = Space.Medium);

    /// <summary>A captioned range from 1 to <paramref name="top"/>, with the chosen bounds written beside its caption.</summary>
    public static Node Range(string caption, int top, Action<float, float> onChanged, out RangeSlider slider, out Label shown) =>
        Ui.Column(Space.Small,
            Ui.Row(Space.Small, Ui.Caption(caption), Ui.Spacer(), Ui.Title(TypeSize.Body).As(out shown)).FillWidth(),
            Ui.RangeSlider(1, top, onChanged).Named(caption).As(out slider))
        .FillWidth();

    public static void ShowRange(RangeSlider slider, Label shown, (int Min, int Max) range)
    {
        slider.SetRange(range.Min, range.Max);
        shown.Text = range.Min == range.Max ? $"{range.Min}" : $"{range.Min} - {range.Max}";
    }

    /// <summary>A rarity's icon and name, pressed to show or hide its cards; the icon is dimmed while they are hidden.</summary>
    public static Pressable RarityToggle(RARITIES rarity, string name, float iconSize, Action<RARITIES> onRarity, out Image icon) =>
        Ui.Pressable(() => onRarity(rarity),
            Ui.Column(Space.Small,
                Ui.Picture(CommonAssetsMng.Instance.GetRarityIcon(false, false, rarity)).Sized(iconSize).As(out icon),
                Ui.Caption(name).Colored(Palette.Paper)))
        .Padded(Space.Medium, Space.Small).Named(name);
}
