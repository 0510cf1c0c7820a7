namespace Quellix.Collection;

/// <summary>A clan's chip in the clan grids: its badge, how much of it is owned, and whether it is the one chosen.</summary>
public sealed partial class ClanSelectorPrefab : Component
{
    private Action<Clan>? onSelected;
    private bool isCurrentlySelected;

    public Clan Clan { get; private set; } = null!;

    public int CompatibleCharacters { get; private set; }

    /// <param name="compatible">Above 0, the count to show in place of what is owned.</param>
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

    public void SetTeamDraftInfos(bool banned) => bannedIcon.SetActive(banned);

    public void OnClick() => onSelected?.Invoke(Clan);

    /// <summary>Opens the clan's pop-up; the chip of all clans has none.</summary>
    public void OnLongTouch()
    {
        if (Clan.ID != Clan.AllClansID && ClansMng.Instance.GetClan(Clan.ID) is { } clan)
            ClanPopupView.Instance?.ShowClan(clan, fromMap: false);
    }

    /// <summary>What the counter reads: a compatible count, what is owned of the clan, or else its name.</summary>
    public static string CounterText(Clan clan, int compatible) => compatible switch
    {
        > 0 => $"x{compatible}",
        0 when clan.TotalCharacters > 0 => $"{clan.NbOwnedDistinct}/{clan.TotalCharacters}",
        _ => RichText.Escape(clan.Name),
    };

    private void Refresh()
    {
        button.Node.Name = Clan.Name;
        selectedBorder.SetActive(isCurrentlySelected);
        clanIcon.Picture = ClansMng.Instance.GetClanFullSpriteLow(Clan);
        clanIcon.Material = CompatibleCharacters == 0 && Clan.TotalCharacters > 0 && Clan.NbOwnedDistinct == 0 ? Material.Grey : null;
        clanCounterText.Text = CounterText(Clan, CompatibleCharacters);
    }
}
