using Quellix.App;
using Quellix.Collection;

namespace Quellix.Teams.Deck;

/// <summary>
/// The cards of the deck builder: the clan on show, one or all, and its cards filtered and sorted in the collection's
/// pooled grid, whose cells ask the deck whether their card is in it and pass their taps on.
/// </summary>
public sealed partial class TeamCardBrowser(ITeamDeckPicker deck) : Component
{
    public const int DisplayedLines = 5;
    public const int ItemsPerLine = 6;

    private readonly List<CardInDeck> availableCards = [];
    private readonly List<Clan> availableClans = [];
    private Clan? currentClan;
    private Clan? allClans;
    private int currentClanIndex = -1;
    private string lastSearch = "";

    public IReadOnlyList<CardInDeck> AvailableCards => availableCards;

    /// <summary>"All clans" first, then the clans of the cards, in the order they first come.</summary>
    public IReadOnlyList<Clan> AvailableClans => availableClans;

    public IReadOnlyList<CardInDeck>? FilteredCards => Grid.Entries;

    public IReadOnlyList<CollectionCardHandlerPrefab> Holders => Grid.Holders;

    public int TopLine => Grid.TopLine;

    public Clan? CurrentClan => currentClan;

    public TeamBattleFiltersUI FiltersUI => filtersUI ??= MakeFilters();

    /// <summary>Goes over the whole screen, apart from the grid, so its parent places it.</summary>
    public ClansAndFiltersPopup ClansAndFilters => clansAndFilters ??= new(FiltersUI);

    public CardGridPanel<CardInDeck> CardGrid => cardGrid;

    public Label ClanNameText => clanBar.ClanNameText;

    private CardGridWindow<CardInDeck> Grid => cardGrid.Window;

    private static bool IsScrolling => SettingsMng.Instance.CurrentScrollableCollectionIndex > 0;

    /// <summary>Forgets the cards and clans, and waits for the next behind the loader.</summary>
    public void Reset()
    {
        availableCards.Clear();
        availableClans.Clear();
        currentClan = null;
        cardGrid.Clear();
    }

    /// <summary>Lays out the cards the server allows. A card whose data comes late joins the grid then.</summary>
    /// <param name="isCurrent">False once the step these cards were asked for has been left.</param>
    public void Receive(List<CardInDeck> cards, Func<bool> isCurrent)
    {
        foreach (var card in cards)
        {
            if (card.IsCardDataLoaded)
            {
                availableCards.Add(card);
                continue;
            }

            card.LoadCardData(() =>
            {
                if (!isCurrent() || !card.IsCardDataLoaded)
                    return;

                availableCards.Add(card);
                RefreshClans();
                ApplyFiltersAndShowCards();
            });
        }

        // Every card that is ready is shown, even none: a card whose data never comes keeps no one waiting.
        RefreshClans();
        SetCurrentClan(availableClans[0], force: true);
    }

    public void ApplyFiltersAndShowCards()
    {
        if (currentClan is null)
            return;

        cardGrid.Clear();
        FiltersUI.FilterCards(currentClan, availableCards, result =>
        {
            cardGrid.Loader.SetActive(false);
            cardGrid.Show(result, 0);
            cardGrid.RefreshPageButtons();
        });
    }

    /// <summary>Marks the cells whose card is in the deck.</summary>
    public void ShowSelection(IReadOnlyList<CardInDeck> selected)
    {
        foreach (var holder in Grid.Holders.Where(holder => holder.Node.ActiveSelf))
            holder.UpdateCollectionCardStateInTeamBattle(holder.CardInCollection?.Card is CardInDeck card && selected.Contains(card));
    }

    public void ShowNextPage() => cardGrid.ShowNextPage();

    public void ShowPreviousPage() => cardGrid.ShowPreviousPage();

    public void OnNextClan() => StepClan(1);

    public void OnPreviousClan() => StepClan(-1);

    public void OnClickOnClans() => ClansAndFilters.ShowClans(availableClans, currentClan, clan => SetCurrentClan(clan, force: false));

    public void OnClickOnFilters() => ClansAndFilters.ToggleFilters();

    public void OnPopupBack() => ClansAndFilters.Back();

    public void OnSearchByText(string text)
    {
        if (text == lastSearch)
            return;

        lastSearch = text;
        ApplyFiltersAndShowCards();
    }

    private void RefreshClans()
    {
        allClans ??= ClansMng.Instance.GetClan(Clan.AllClansID) ?? new Clan(null);
        var clans = availableCards.Select(card => card.Clan).OfType<Clan>().Distinct();
        availableClans.Clear();
        availableClans.AddRange([allClans, .. clans]);
        currentClanIndex = currentClan is null ? currentClanIndex : availableClans.LastIndexOf(currentClan);
    }

    private void SetCurrentClan(Clan clan, bool force)
    {
        if (clan == currentClan && !force)
            return;

        currentClan = clan;
        currentClanIndex = availableClans.LastIndexOf(clan);
        clanBar.Show(clan);
        ApplyFiltersAndShowCards();
    }

    private void StepClan(int step)
    {
        if (availableClans.Count == 0)
            return;

        currentClanIndex = (Math.Max(currentClanIndex, 0) + step + availableClans.Count) % availableClans.Count;
        SetCurrentClan(availableClans[currentClanIndex], force: false);
    }
}
