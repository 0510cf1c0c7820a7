using Quellix.App;
using Quellix.Content;
using Quellix.Net;
using Quellix.UI;
using static Quellix.Records.RarityConfig;

namespace Quellix.Collection;

/// <summary>The pieces of the card filters that the collection, the market and the team deck builder share.</summary>
public static class FilterControls
{
    private const float ArrowTurn = 90;
    private const float EditionIconSize = 64;
    private const string SavageSkin = "savage";

    /// <summary>The rarities a player filters by, in the order of their toggles.</summary>
    public static readonly (RARITIES Rarity, string Name)[] Rarities =
    [
        (RARITIES.COMMON, "Common"), (RARITIES.UNCOMMON, "Uncommon"), (RARITIES.RARE, "Rare"),
        (RARITIES.LEGENDARY, "Legendary"), (RARITIES.COLLECTOR, "Collector"),
    ];

    private static readonly Color ToggleOn = Color.White;
    private static readonly Color ToggleOff = new(0.3f, 0.3f, 0.3f);

    private static bool IsSavageUnlocked => GameMng.Instance.ClientParameters?.UnlockedSkins.Contains(SavageSkin) == true;

    /// <summary>A captioned button that steps through the choices of one filter.</summary>
    public static Node Choice(string caption, Action onClick, out SlabButton button) =>
        Captioned(caption, ChoiceButton(onClick).FillWidth().Named(caption).As(out button));

    /// <summary>The button of a choice, for one that stands beside another control.</summary>
    public static SlabButton ChoiceButton(Action onClick) => Ui.Button("", onClick, size: TypeSize.Body).Set(it => it.Inset = Space.Medium);

    /// <summary>The sort's choice with the arrow of its order beside it.</summary>
    public static Node SortBy(Action onSortBy, Action onOrder, out SlabButton button, out Image arrow)
    {
        var order = Ui.IconButton("arrow-right", onOrder).Named("sort order");
        arrow = order.Icon!;
        return Captioned("Sort by",
            Ui.Row(Space.Small, ChoiceButton(onSortBy).FillWidth().Named("sort by").As(out button), order).FillWidth());
    }

    public static void ShowSortBy(SlabButton button, Image arrow, string label, bool descending)
    {
        button.Label.Text = T._(label);
        arrow.Node.Rotation = new Vector3(0, 0, descending ? -ArrowTurn : ArrowTurn);
    }

    /// <summary>The edition's choice with the edition's icon before it.</summary>
    public static Node Edition(Action onEdition, out SlabButton button, out Image icon) =>
        Captioned("Edition",
            Ui.Row(Space.Small,
                Ui.Slot(EditionIconSize, EditionIconSize).As(out icon),
                ChoiceButton(onEdition).FillWidth().Named("edition").As(out button)).FillWidth());

    public static void ShowEdition(SlabButton button, Image icon, int index)
    {
        var edition = CollectionEdition.Table[index];
        button.Label.Text = edition.Label;
        icon.Picture = edition.Icon;
    }

    // The savage editions close the list, so a row's position is always its edition's number.
    public static void ChooseEdition(int current, Action<int> onChosen)
    {
        var count = IsSavageUnlocked ? CollectionEdition.Table.Count : CollectionEdition.FirstSavage;
        var options = CollectionEdition.Table.Take(count).Select(edition => KeyValuePair.Create(edition.Label, edition.Icon));
        GenericSelectorPopup.Instance.ShowOptions(options, current, onChosen);
    }

    /// <summary>Offers the translated labels and hands the one chosen on.</summary>
    public static void Choose(string[] labels, int current, Action<int> onChosen) =>
        GenericSelectorPopup.Instance.ShowOptions(labels.Select(label => T._(label)), current, onChosen);

    public static bool Within(int figure, (int Min, int Max) range) => figure >= range.Min && figure <= range.Max;

    /// <summary>A rarity's icon and name, pressed to show or hide its cards; the icon is dimmed while they are hidden.</summary>
    public static Pressable RarityToggle(RARITIES rarity, string name, float iconSize, Action<RARITIES> onRarity, out Image icon) =>
        Toggle(name, CommonAssetsMng.Instance.GetRarityIcon(false, false, rarity), iconSize, () => onRarity(rarity), out icon);

    /// <summary>An icon and its name, pressed to show or hide the cards it stands for.</summary>
    public static Pressable Toggle(string name, Picture? picture, float iconSize, Action onClick, out Image icon) =>
        Ui.Pressable(onClick,
            Ui.Column(Space.Small,
                Ui.Picture(picture).Sized(iconSize).As(out icon),
                Ui.Caption(name).Colored(Palette.Paper)))
        .Padded(Space.Medium, Space.Small).Named(name);

    /// <summary>Dims the icon of each toggle whose cards are hidden.</summary>
    public static void ShowToggles(Image[] icons, Func<int, bool> isShown)
    {
        for (var i = 0; i < icons.Length; i++)
            icons[i].Color = isShown(i) ? ToggleOn : ToggleOff;
    }

    private static Node Captioned(string caption, Element control) =>
        Ui.Column(Space.Small, Ui.Caption(caption).Aligned(Anchor.Left).FillWidth(), control).FillWidth();
}
