namespace Quellix.Collection;

// One pop-up holds, in turn, the clan grid and the filters.
public partial class CollectionView
{
    public void OnClickOnClans() => clansAndFilters.ShowClans(ClansMng.Instance.Clans, currentClan, SetCurrentClan);

    public void OnClansBack() => clansAndFilters.HideClans();

    public void OnClickOnFilters() => clansAndFilters.ToggleFilters();

    public void OnPopupBack() => clansAndFilters.Back();
}
