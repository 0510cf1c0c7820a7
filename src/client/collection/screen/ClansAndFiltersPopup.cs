using Quellix.App;

namespace Quellix.Collection;

/// <summary>One pop-up that holds, in turn, a grid of clans to choose from and a filter panel.</summary>
/// <param name="filters">The filter panel it shows.</param>
public sealed partial class ClansAndFiltersPopup(Element filters) : Component
{
    private Action<Clan>? onChosen;

    public bool IsShown => motionPopup.IsShown;

    /// <summary>Opens the clans, the current one selected; choosing one calls back and closes them.</summary>
    public void ShowClans(IEnumerable<Clan> clans, Clan? current, Action<Clan> chosen)
    {
        onChosen = chosen;
        filtersZone.SetActive(false);
        popupTitle.Text = T._("Clans");
        motionPopup.Show();
        clanSelectionZone.SetActive(true);
        clanSelectionLayout.DestroyChildren();
        foreach (var clan in clans)
            clanSelectionLayout.Add(new ClanSelectorPrefab()).SetClan(clan, OnClanChosen, clan.ID == current?.ID, compatible: 0);
    }

    /// <summary>Opens the filters, or closes them when they are open.</summary>
    public void ToggleFilters()
    {
        if (filtersZone.ActiveSelf)
        {
            HideFilters();
            return;
        }

        clanSelectionZone.SetActive(false);
        popupTitle.Text = T._("Filters");
        motionPopup.Show();
        filtersZone.SetActive(true);
    }

    /// <summary>Closes whichever is open.</summary>
    public void Back()
    {
        if (filtersZone.ActiveInTree)
            HideFilters();
        else
            HideClans();
    }

    public void HideClans() => motionPopup.Hide(() =>
    {
        clanSelectionLayout.DestroyChildren();
        clanSelectionZone.SetActive(false);
    });

    public void HideFilters() => motionPopup.Hide(() => filtersZone.SetActive(false));

    private void OnClanChosen(Clan clan)
    {
        onChosen?.Invoke(clan);
        HideClans();
    }
}
