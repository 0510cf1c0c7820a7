namespace Quellix.Collection;

/// <summary>A clan's chip with its name, its bonus and the clans it plays well with, for the choice of clans.</summary>
public sealed partial class ClanSelectorWithInfosPrefab : Component
{
    private Action<Clan>? onSelected;
    private bool isCurrentlySelected;

    public Clan Clan { get; private set; } = null!;

    public int CompatibleCharacters { get; private set; }

    public void SetClan(Clan c, Action<Clan>? onClanSelected, bool isSelected, int compatible)
    {
        (Clan, onSelected, isCurrentlySelected, CompatibleCharacters) = (c, onClanSelected, isSelected, compatible);
        Refresh();
    }

    public void SetSelected(bool isSelected)
    {
        isCurrentlySelected = isSelected;
        Refresh();
    }

    public void OnClick() => onSelected?.Invoke(Clan);

    /// <summary>The partners' emblems in a line, or a note that there are none.</summary>
    public static string SynergyText(Clan clan) => clan.Strategy is { BestPlayedWith: { Count: > 0 } partners }
        ? T._("synergize well with") + "\n<size=48>" + string.Concat(partners.Select(id => $"<sprite name=\"{id}\">"))
        : T._("no synergy");

    private void Refresh()
    {
        button.Node.Name = Clan.Name;
        selectedBorder.SetActive(isCurrentlySelected);
        selectedBg.SetActive(isCurrentlySelected);
        clanIcon.Picture = ClansMng.Instance.GetClanSpriteLow(Clan);
        clanCounterText.Text = ClanSelectorPrefab.CounterText(Clan, CompatibleCharacters);
        nameText.Text = RichText.Escape(Clan.Name);
        bonusText.Text = $"{T._("Bonus")} : <color=\"white\">{Clan.Bonus?.Description}</color>";
        synergyText.Text = SynergyText(Clan);
    }
}
