/*
 * Lays the clan bar above the card grid and creates the filters on first use of FiltersUI, which
 * Build triggers by placing their search field in the bar.
 */
using Quellix.Collection;
using Quellix.UI;

namespace Quellix.Teams.Deck;

public partial class TeamCardBrowser
{
    private TeamBattleFiltersUI? filtersUI;
    private ClansAndFiltersPopup? clansAndFilters;
    private ClanBar clanBar = null!;
    private CardGridPanel<CardInDeck> cardGrid = null!;

    protected override Node Build() =>
        Ui.Column(Space.Medium,
            new ClanBar(OnPreviousClan, OnClickOnClans, OnNextClan, FiltersUI.SearchInputField, OnClickOnFilters).As(out clanBar),
            new CardGridPanel<CardInDeck>(ItemsPerLine, MakeHolder,
                (holder, card) => holder.SetCard(card, teamBattleCard: true), () => IsScrolling).As(out cardGrid).Fill());

    protected override void OnCreate() => Grid.DisplayedLines = DisplayedLines;

    /// <summary>
    /// Reads cardGrid for the width, so it can only run once Build has assigned that field.
    /// </summary>
    private CollectionCardHandlerPrefab MakeHolder() => new(cardGrid.CardWidth) { TeamDeck = deck };

    private TeamBattleFiltersUI MakeFilters()
    {
        var filters = new TeamBattleFiltersUI(ApplyFiltersAndShowCards);
        // Typing bypasses the filters' own Change, so the search needs this subscription to filter
        // again.
        filters.SearchInputField.Changed += OnSearchByText;
        return filters;
    }
}
