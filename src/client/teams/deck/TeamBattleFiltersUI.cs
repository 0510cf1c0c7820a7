using Quellix.Collection;
using Quellix.UI;
using static Quellix.Collection.FigureRanges;
using static Quellix.Collection.FilterControls;
using static Quellix.Records.RarityConfig;

namespace Quellix.Teams.Deck;

/// <summary>
/// The filters and sort of the team deck builder. The choices live as long as the panel, from one team battle to the
/// next; every change filters the grid again at once.
/// </summary>
public sealed partial class TeamBattleFiltersUI : Component
{
    public const int SortByName = 0;
    public const int SortByRarity = 1;
    public const int SortByPower = 2;
    public const int SortByDamages = 3;
    public const int SortByOwned = 4;

    private static readonly string[] SortLabels = ["Name", "Rarity", "Power", "Damages", "Nb. Owned"];

    private readonly Action onChanged;

    /// <param name="onChanged">Filters the grid again.</param>
    public TeamBattleFiltersUI(Action onChanged)
    {
        this.onChanged = onChanged;
        SearchInputField = Ui.Field("Search a card");
    }

    public int SortByIndex { get; private set; }

    public bool SortByDesc { get; private set; }

    public (int Min, int Max) Power { get; private set; } = (LowestFigure, HighestFigure);

    public (int Min, int Max) Damages { get; private set; } = (LowestFigure, HighestFigure);

    public (int Min, int Max) Stars { get; private set; } = (LowestLevel, HighestLevel);

    public bool ShowCommons { get; private set; } = true;

    public bool ShowUncommons { get; private set; } = true;

    public bool ShowRares { get; private set; } = true;

    public bool ShowLegendaries { get; private set; } = true;

    public bool ShowCollectors { get; private set; } = true;

    /// <summary>Tints its toggle only: no card is told apart by it.</summary>
    public bool ShowMythics { get; private set; } = true;

    /// <summary>Read at each filtering; the deck builder places it in its tool bar.</summary>
    public TextField SearchInputField { get; }

    /// <summary>The cards of the clan (of every clan for the pseudo-clan) that pass, in the chosen order.</summary>
    public void FilterCards(Clan clan, IEnumerable<CardInDeck> cards, Action<List<CardInDeck>>? onCardsFiltered)
    {
        var kept = cards.Where(card => (clan.ID == Clan.AllClansID || card.ClanID == clan.ID) && !ShouldDisable(card));
        onCardsFiltered?.Invoke([.. Sorted(kept)]);
    }

    public bool ShouldDisable(CardInDeck card)
    {
        var evo = card.GetEvo();
        return !FiltersUI.MatchesSearch(card, evo, SearchInputField.Text)
            || !Within(evo.Power, Power)
            || !Within(evo.Damages, Damages)
            || card.Level < Stars.Min || evo.Level > Stars.Max
            || !ShowsRarity(card.Rarity);
    }

    public void OnSortBy() => Change(() => SortByIndex = (SortByIndex + 1) % SortLabels.Length);

    public void OnSortByArrow() => Change(() => SortByDesc = !SortByDesc);

    public void OnPower(float min, float max) => Change(() => Power = ((int)min, (int)max));

    public void OnDamages(float min, float max) => Change(() => Damages = ((int)min, (int)max));

    public void OnStars(float min, float max) => Change(() => Stars = ((int)min, (int)max));

    public void OnCommon() => Change(() => ShowCommons = !ShowCommons);

    public void OnUncommon() => Change(() => ShowUncommons = !ShowUncommons);

    public void OnRare() => Change(() => ShowRares = !ShowRares);

    public void OnLegendary() => Change(() => ShowLegendaries = !ShowLegendaries);

    public void OnCollector() => Change(() => ShowCollectors = !ShowCollectors);

    public void OnMythic() => Change(() => ShowMythics = !ShowMythics);

    private bool ShowsRarity(RARITIES rarity) => rarity switch
    {
        RARITIES.COMMON => ShowCommons,
        RARITIES.UNCOMMON => ShowUncommons,
        RARITIES.RARE => ShowRares,
        RARITIES.LEGENDARY => ShowLegendaries,
        RARITIES.COLLECTOR => ShowCollectors,
        _ => true,
    };

    // Both directions are stable, so equal keys keep the deck builder's order.
    private IEnumerable<CardInDeck> Sorted(IEnumerable<CardInDeck> cards) => SortByIndex switch
    {
        SortByRarity => Ordered(cards, card => (int)card.Rarity, Comparer<int>.Default),
        SortByPower => Ordered(cards, card => card.GetEvo().Power, Comparer<int>.Default),
        SortByDamages => Ordered(cards, card => card.GetEvo().Damages, Comparer<int>.Default),
        SortByOwned => Ordered(cards, card => card.CollectionData.TotalOwned, Comparer<int>.Default),
        _ => Ordered(cards, card => card.Name, StringComparer.CurrentCulture),
    };

    private IEnumerable<CardInDeck> Ordered<TKey>(IEnumerable<CardInDeck> cards, Func<CardInDeck, TKey> key, IComparer<TKey> order) =>
        SortByDesc ? cards.OrderByDescending(key, order) : cards.OrderBy(key, order);

    private void Change(Action change)
    {
        change();
        onChanged();
        Refresh();
    }
}
