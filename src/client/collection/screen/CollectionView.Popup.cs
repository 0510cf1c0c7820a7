namespace Quellix.Collection;

// One pop-up holds, in turn, the clan grid and the filters.
public partial class CollectionView
{
    public void OnClickOnClans() => RefreshClanSelection();

    public void OnClansBack() => HideClanSelection();

    public void OnClickOnFilters()
    {
        if (filtersZone.ActiveSelf)
        {
            HideFilters();
            return;
        }

        clanSelectionZone.SetActive(false);
        popupTitle.Text = T._("Filters");
        clansAndFiltersMotionPopup.Show();
        filtersZone.SetActive(true);
    }

    public void OnFiltersBack() => HideFilters();

    public void OnPopupBack()
    {
        if (filtersZone.ActiveSelf)
            HideFilters();
        else
            HideClanSelection();
    }

    private void RefreshClanSelection()
    {
        filtersZone.SetActive(false);
        popupTitle.Text = T._("Clans");
        clansAndFiltersMotionPopup.Show();
        clanSelectionZone.SetActive(true);
        clanSelectionLayout.DestroyChildren();
        foreach (var clan in ClansMng.Instance.Clans)
        {
            clanSelectionLayout.Add(new ClanSelectorPrefab())
                .SetClan(clan, OnClanChosen, clan.ID == currentClan?.ID, compatible: 0);
        }
    }

    private void OnClanChosen(Clan clan)
    {
        SetCurrentClan(clan);
        HideClanSelection();
    }

    private void HideClanSelection() => clansAndFiltersMotionPopup.Hide(() =>
    {
        clanSelectionLayout.DestroyChildren();
        clanSelectionZone.SetActive(false);
    });

    private void HideFilters() => clansAndFiltersMotionPopup.Hide(() => filtersZone.SetActive(false));
}
