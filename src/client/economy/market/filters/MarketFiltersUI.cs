/*
 * Decides which market cards are listed and in what order. A control that alters a choice goes
 * through Change, which stores the new value, has the market view filter or reload, and then
 * redraws the controls. FilterCards drops the entries that ShouldDisable rejects, sorts the rest
 * and hands them to its callback. Choices and search text are read at that moment, so setting a
 * property from code has no visible effect until the view filters again. The static lookups turn
 * an index of the edition table into a state, a rarity or a kind.
 */
using System.Globalization;
using Quellix.App;
using Quellix.Collection;
using Quellix.UI;
using static Quellix.Collection.FigureRanges;
using static Quellix.Collection.FilterControls;
using static Quellix.Records.RarityConfig;

namespace Quellix.Economy.Market;

/// <summary>
/// The market's filters and sort. Only the edition changes what the server sends, so only it reloads the market;
/// every other change filters the market already loaded. The choices outlive the screen's closing.
/// </summary>
public sealed partial class MarketFiltersUI : Component
{
    public const int SortByPrice = 0;
    public const int SortByName = 1;
    public const int SortByRarity = 2;
    public const int SortByPower = 3;
    public const int SortByDamages = 4;
    public const int SortByOwned = 5;
    public const int AllCards = 0;
    public const int OwnedOnly = 1;
    public const int MissingOnly = 2;

    /// <summary>
    /// Indexes below this one never count as a kind, whatever Kind their table entry holds; IsKind
    /// relies on it.
    /// </summary>
    private const int FirstKindEdition = 8;

    /// <summary>
    /// The order must match the SortBy constants, because the chosen position is stored directly as
    /// SortByIndex. OwnedLabels pairs with AllCards, OwnedOnly and MissingOnly in the same way.
    /// </summary>
    private static readonly string[] SortLabels = ["Price", "Name", "Rarity", "Power", "Damages", "Nb. Owned"];
    private static readonly string[] OwnedLabels = ["All", "Owned", "Missing"];

    private readonly MarketView? marketView;
    /// <summary>
    /// Indexed by the numeric value of RARITIES, so a rarity numbered above 4 would need a longer
    /// array.
    /// </summary>
    private readonly bool[] shownRarities = [true, true, true, true, true];

    /// <param name="marketView">The screen that these filters narrow; none in a test.</param>
    public MarketFiltersUI(MarketView? marketView)
    {
        this.marketView = marketView;
        SearchInputField = Ui.Field("Search a card").Named("search");
        FiltersBtn = Ui.SmallButton("Filters", () => marketView?.ToggleFiltersPanel(false), icon: "filter").Named("filters");
    }

    /// <summary>
    /// An unknown value sorts by price in Sorted, but Refresh uses it to index SortLabels and would
    /// throw.
    /// </summary>
    public int SortByIndex { get; set; }

    public bool SortByDesc { get; set; }

    public int OwnedIndex { get; set; }

    public int EditionIndex { get; set; }

    public (int Min, int Max) Power { get; set; } = (LowestFigure, HighestFigure);

    public (int Min, int Max) Damages { get; set; } = (LowestFigure, HighestFigure);

    public (int Min, int Max) Stars { get; set; } = (LowestLevel, HighestLevel);

    /// <summary>In Didevir; 0 sets no bound.</summary>
    public long MinDidevirPrice { get; private set; }

    /// <summary>In Didevir; 0 sets no bound.</summary>
    public long MaxDidevirPrice { get; private set; }

    /// <summary>Read by the filters; the screen places it in its tool bar.</summary>
    public TextField SearchInputField { get; }

    /// <summary>Opens the filters panel; the screen places it in its tool bar.</summary>
    public SlabButton FiltersBtn { get; }

    /// <summary>
    /// An index outside the table falls back to the regular state instead of throwing. The offer
    /// lines of a market card use this lookup too.
    /// </summary>
    public static string GetEditionStateRequired(int index) => IsEdition(index) ? CollectionEdition.Table[index].State : STATE_REGULAR;

    public static RARITIES GetEditionRarityRequired(int index) => IsEdition(index) ? CollectionEdition.Table[index].LabelRarity : RARITIES.COMMON;

    public static bool GetZuvivaz(int index) => IsKind(index, CardKind.Zuvivaz);

    public static bool GetLeader(int index) => IsKind(index, CardKind.Leader);

    public static bool GetOculus(int index) => IsKind(index, CardKind.Oculus);

    public static bool GetVuru(int index) => IsKind(index, CardKind.Vuru);

    public static bool GetMiss(int index) => IsKind(index, CardKind.Miss);

    /// <summary>What the server is asked for: every state stands for the regular one.</summary>
    public static string EditionParameter(int index) =>
        GetEditionStateRequired(index) is { Length: > 0 } state ? state : MarketHandler.AllEditions;

    public bool ShowsRarity(RARITIES rarity) => shownRarities[(int)rarity];

    public void SetRarityShown(RARITIES rarity, bool shown) => shownRarities[(int)rarity] = shown;

    /// <summary>Sets a price bound from what was typed; a maximum never stays below the minimum.</summary>
    public void SetPriceBounds(string? min, string? max)
    {
        // A null leaves that bound as it was, which lets each price field report only its own
        // text.
        if (min is not null)
            MinDidevirPrice = ParsePrice(min);
        if (max is not null)
            MaxDidevirPrice = ParsePrice(max);
        // With a minimum of 500, typing a maximum of 200 stores 500; raising the minimum to 800
        // then lifts the maximum to 800. A maximum of 0 is left alone because it means no bound.
        if (MaxDidevirPrice > 0 && MaxDidevirPrice < MinDidevirPrice)
            MaxDidevirPrice = MinDidevirPrice;
    }

    /// <summary>The entries of the clan (of every clan for the pseudo-clan) that pass, in the chosen order.</summary>
    public void FilterCards(Clan clan, IEnumerable<CardInMarket> cards, Action<List<CardInMarket>>? onCardsFiltered)
    {
        // The query is lazy: without a callback nothing is filtered or sorted, and with one the
        // result is a new list.
        var kept = cards.Where(entry => (clan.ID == Clan.AllClansID || entry.ClanID == clan.ID) && !ShouldDisable(entry));
        onCardsFiltered?.Invoke([.. Sorted(kept)]);
    }

    /// <summary>
    /// True means the entry is hidden: failing any single test is enough. The clan is not tested
    /// here but in FilterCards.
    /// </summary>
    public bool ShouldDisable(CardInMarket card)
    {
        var evo = card.GetEvo();
        var owned = card.CollectionData.TotalOwned;
        var price = card.MarketData.GetMinPrice();
        return !AdmitsEdition(card)
            || !FiltersUI.MatchesSearch(card, evo, SearchInputField.Text)
            || (OwnedIndex == OwnedOnly && owned <= 0)
            || (OwnedIndex == MissingOnly && owned > 0)
            || !Within(evo.Power, Power)
            || !Within(evo.Damages, Damages)
            || card.Level < Stars.Min || evo.Level > Stars.Max
            || (MinDidevirPrice > 0 && price < MinDidevirPrice)
            || (MaxDidevirPrice > 0 && price > MaxDidevirPrice)
            || !ShowsRarity(card.Rarity);
    }

    private static bool IsEdition(int index) => index >= 0 && index < CollectionEdition.Table.Count;

    /// <summary>
    /// The first comparison is needed because the five kind lookups must answer false for the
    /// editions listed before the kinds.
    /// </summary>
    private static bool IsKind(int index, CardKind kind) =>
        index >= FirstKindEdition && IsEdition(index) && CollectionEdition.Table[index].Kind == kind;

    /// <summary>
    /// Only digits are accepted once outer blanks are trimmed: "250" gives 250, while "-5", "1.5",
    /// an empty text or a number too large for a long gives 0, hence no bound.
    /// </summary>
    private static long ParsePrice(string text) =>
        long.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var price) ? price : 0;

    // The state is the server's business: it sends only the edition's copies.
    private bool AdmitsEdition(CardInMarket card)
    {
        // An index outside the table admits every card, just as the choice of all editions does.
        if (EditionIndex == CollectionEdition.All || !IsEdition(EditionIndex))
            return true;

        var edition = CollectionEdition.Table[EditionIndex];
        // Each flag must be equal, not merely present. For an edition that is not a kind all five
        // lookups are false, so a leader or an Oculus card is rejected even when its rarity fits.
        return edition.RarityTest(card.Rarity)
            && card.IsZuvivaz == GetZuvivaz(EditionIndex)
            && card.IsLeader == GetLeader(EditionIndex)
            && card.IsOculus == GetOculus(EditionIndex)
            && card.IsVuru == GetVuru(EditionIndex)
            && card.IsMiss == GetMiss(EditionIndex);
    }

    // Both directions are stable, so equal keys keep the server's order.
    private IEnumerable<CardInMarket> Sorted(IEnumerable<CardInMarket> entries) => SortByIndex switch
    {
        SortByName => Ordered(entries, entry => entry.Name, StringComparer.CurrentCulture),
        SortByRarity => Ordered(entries, entry => (int)entry.Rarity),
        SortByPower => Ordered(entries, entry => entry.GetEvo().Power),
        SortByDamages => Ordered(entries, entry => entry.GetEvo().Damages),
        SortByOwned => Ordered(entries, entry => entry.CollectionData.TotalOwned),
        _ => Ordered(entries, entry => entry.MarketData.GetMinPrice()),
    };

    /// <summary>
    /// A null comparer means the default order of the key's type; only names pass their own, to
    /// sort by the player's culture.
    /// </summary>
    private IEnumerable<CardInMarket> Ordered<TKey>(IEnumerable<CardInMarket> entries, Func<CardInMarket, TKey> key, IComparer<TKey>? order = null) =>
        SortByDesc ? entries.OrderByDescending(key, order) : entries.OrderBy(key, order);

    private void OnSortBy() => Choose(SortLabels, SortByIndex, index => SortByIndex = index);

    private void OnOwned() => Choose(OwnedLabels, OwnedIndex, index => OwnedIndex = index);

    private void OnSortByArrow() => Change(() => SortByDesc = !SortByDesc);

    /// <summary>
    /// Calls Change itself instead of going through Choose, which never asks for a reload.
    /// </summary>
    private void OnEdition() => ChooseEdition(EditionIndex, index => Change(() => EditionIndex = index, reload: true));

    /// <summary>
    /// The casts cut off fractions, so a slider value of 3.9 counts as 3.
    /// </summary>
    private void OnPower(float min, float max) => Change(() => Power = ((int)min, (int)max));

    private void OnDamages(float min, float max) => Change(() => Damages = ((int)min, (int)max));

    private void OnStars(float min, float max) => Change(() => Stars = ((int)min, (int)max));

    private void OnRarity(RARITIES rarity) => Change(() => SetRarityShown(rarity, !ShowsRarity(rarity)));

    /// <summary>
    /// May also raise the maximum, which is why Change redraws both fields.
    /// </summary>
    private void OnMinDidevirChanged(string text) => Change(() => SetPriceBounds(text, null));

    private void OnMaxDidevirChanged(string text) => Change(() => SetPriceBounds(null, text));

    private static void OnFormat() => GenericPopupView.Instance.Show(T._("Information"), T._("Coming soon"));

    private void Choose(string[] labels, int current, Action<int> choose) =>
        FilterControls.Choose(labels, current, index => Change(() => choose(index)));

    /// <summary>
    /// The order matters: the view must filter or reload with the new value already stored, and the
    /// controls are drawn last from what was really kept. Without a market view only the choice and
    /// the controls change.
    /// </summary>
    private void Change(Action change, bool reload = false)
    {
        change();
        if (reload)
            marketView?.Refresh();
        else
            marketView?.ApplyFilters();
        Refresh();
    }
}
