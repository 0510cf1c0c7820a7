namespace Quellix.Collection;

/// <summary>A clan's chip in the clan grids: its badge, how much of it is owned, and whether it is the one chosen.</summary>
public sealed partial class ClanSelectorPrefab : ClanChip
{
    public void SetTeamDraftInfos(bool banned) => bannedIcon.SetActive(banned);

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

    protected override void Refresh()
    {
        button.Node.Name = Clan.Name;
        selectedBorder.SetActive(IsCurrentlySelected);
        clanIcon.Picture = ClansMng.Instance.GetClanFullSpriteLow(Clan);
        clanIcon.Material = CompatibleCharacters == 0 && Clan.TotalCharacters > 0 && Clan.NbOwnedDistinct == 0 ? Material.Grey : null;
        clanCounterText.Text = CounterText(Clan, CompatibleCharacters);
    }
}
