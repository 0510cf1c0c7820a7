using System.Globalization;
using Quellix.App;
using Quellix.UI;
using static Quellix.Collection.FigureRanges;
using static Quellix.Collection.FilterControls;
using static Quellix.Records.RarityConfig;

namespace Quellix.Collection;

/// <summary>
/// The collection's filters and sort: which entries of a clan are shown and in what order. The choices outlive the
/// screen's closing; every change rebuilds the grid at once.
/// </summary>
public sealed partial class FiltersUI : Component
{
    public const int AllEvolutions = 0;
    public const int BestEvolutionOnly = 1;
    public const int ToEvolveOnly = 2;
    public const int WithBoostOnly = 1;
    public const int WithoutBoostOnly = 2;
    public const int SortByName = 0;
    public const int SortByRarity = 1;
    public const int SortByPower = 2;
    public const int SortByDamages = 3;
    public const int SortByOwned = 4;
    public const int AllCopies = 0;
    public const int OwnedOnly = 1;
    public const int MissingOnly = 2;

    private static readonly string[] EvolutionLabels = ["All evolutions", "Best evolution only", "To evolve only"];
    private static readonly string[] BoostLabels = ["With and without boost", "With boost only", "Without boost only"];
    private static readonly string[] SortLabels = ["Name", "Rarity", "Power", "Damages", "Nb. Owned"];
    private static readonly string[] OwnedLabels = ["All", "Owned", "Missing"];

    private readonly Action onChanged;
    private readonly bool[] shownRarities = [true, true, true, true, true];
    // Many more entries than the shipped collection has, which filters and sorts in one frame.
    private const int LeastEntriesRankedAside = 16384;

    private readonly SlicedSift<CardInCollection> sift = new();
    private IReadOnlyList<CardInCollection>? rankedEntries;
    private Dictionary<string, int> nameRanks = [];

    /// <param name="onChanged">Rebuilds the grid.</param>
    public FiltersUI(Action onChanged)
    {
        this.onChanged = onChanged;
        SearchInputField = Ui.Field("Search a card");
        FormatsButton = FormatButton();
    }

    public int DisplayedEvolutionsIndex { get; set; }

    public int ActiveBoostIndex { get; set; }

    public int SortByIndex { get; set; }

    public bool SortByDesc { get; set; }

    public int OwnedIndex { get; set; } = OwnedOnly;

    public int EditionIndex { get; set; }

    public (int Min, int Max) Power { get; set; } = (LowestFigure, HighestFigure);

    public (int Min, int Max) Damages { get; set; } = (LowestFigure, HighestFigure);

    public (int Min, int Max) Stars { get; set; } = (LowestLevel, HighestLevel);

    /// <summary>Read by the filters; the screen places it in its tool bar.</summary>
    public TextField SearchInputField { get; }

    /// <summary>Opens the formats panel, which writes the button's caption and marks.</summary>
    public SlabButton FormatsButton { get; }

    public Label FormatsButtonText => FormatsButton.Label;

    public Node FormatInvalidImg => formatInvalidImg;

    public Node FormatValidImg => formatValidImg;

    public bool ShowsRarity(RARITIES rarity) => shownRarities[(int)rarity];

    public void SetRarityShown(RARITIES rarity, bool shown) => shownRarities[(int)rarity] = shown;

    /// <summary>The entries of the clan (of every clan for the pseudo-clan) that pass, in the chosen order.</summary>
    public void FilterCards(Clan clan, IReadOnlyList<CardInCollection> cards, Action<List<CardInCollection>> onCardsFiltered) =>
        SlicedSift<CardInCollection>.RunAtOnce(Sift(clan, cards, FrameBudget.Unlimited(), ranksAside: false, onCardsFiltered));

    /// <summary>
    /// The same, a slice a frame within the budget; a later call supersedes one in progress, which then never answers.
    /// </summary>
    public Routine FilterCards(
        Clan clan, IReadOnlyList<CardInCollection> cards, FrameBudget budget, Action<List<CardInCollection>> onCardsFiltered) =>
        Sift(clan, cards, budget, ranksAside: true, onCardsFiltered);

    private Routine Sift(
        Clan clan, IReadOnlyList<CardInCollection> cards, FrameBudget budget, bool ranksAside, Action<List<CardInCollection>> onCardsFiltered)
    {
        var now = TolvikUtils.Timestamp;
        return sift.Sift(cards, entry => (clan.ID == Clan.AllClansID || entry.Card.ClanID == clan.ID) && !ShouldDisable(entry, now),
            SortKey(), SortByDesc, budget, kept => RankNamesOf(cards, kept, ranksAside), onCardsFiltered);
    }

    public bool ShouldDisable(CardInCollection entry) => ShouldDisable(entry, TolvikUtils.Timestamp);

    /// <summary>Shows the entries that can still be evolved; the caller rebuilds.</summary>
    public void ForceToEvolveOnly()
    {
        DisplayedEvolutionsIndex = ToEvolveOnly;
        Refresh();
    }

    private bool ShouldDisable(CardInCollection entry, long now)
    {
        var (card, evo) = (entry.Card, entry.GetEvo());
        var edition = CollectionEdition.Table[EditionIndex];
        var owned = card.CollectionData.GetOwnedForLevel(entry.Level, entry.State);
        return !edition.Admits(entry)
            || !MatchesSearch(entry, evo)
            || (OwnedIndex == OwnedOnly && owned <= 0)
            || (OwnedIndex == MissingOnly && owned > 0)
            || !Within(evo.Power, Power)
            || !Within(evo.Damages, Damages)
            || entry.Level < Stars.Min || evo.Level > Stars.Max
            || !ShowsRarity(card.Rarity)
            || !PassesEvolutions(entry, edition)
            || !PassesBoost(card, now);
    }

    /// <summary>Whether the card's name, its ability at that level or its clan's bonus holds the text; any card for none.</summary>
    public static bool MatchesSearch(Card card, CardEvo evo, string text) =>
        text.Length == 0
        || card.Name.Contains(text, StringComparison.OrdinalIgnoreCase)
        || evo.GetCurrentAbility()?.Description.Contains(text, StringComparison.OrdinalIgnoreCase) == true
        || card.Clan?.GetCurrentBonus()?.Description.Contains(text, StringComparison.OrdinalIgnoreCase) == true;

    private bool MatchesSearch(CardInCollection entry, CardEvo evo) => MatchesSearch(entry.Card, evo, SearchInputField.Text);

    private bool PassesEvolutions(CardInCollection entry, CollectionEdition edition)
    {
        var card = entry.Card;
        switch (DisplayedEvolutionsIndex)
        {
            case ToEvolveOnly:
                return entry.Level < card.LevelMax;
            case BestEvolutionOnly:
                var state = edition.BestState;
                return card.CollectionData.GetOwnedForState(state) == 0
                    ? entry.Level >= card.LevelMax
                    : entry.Level == card.CollectionData.GetHighestOwnedForState(state);
            default:
                return true;
        }
    }

    private bool PassesBoost(Card card, long now)
    {
        var boosted = CardsDB.Instance.CardsBoosts.TryGetValue(card.ID, out var boost) && boost.EndTimestamp > now;
        return ActiveBoostIndex switch
        {
            WithBoostOnly => boosted,
            WithoutBoostOnly => !boosted,
            _ => true,
        };
    }

    private Func<CardInCollection, int> SortKey() => SortByIndex switch
    {
        SortByRarity => entry => (int)entry.Card.Rarity,
        SortByPower => entry => entry.GetEvo().Power,
        SortByDamages => entry => entry.GetEvo().Damages,
        SortByOwned => entry => entry.Card.CollectionData.TotalOwned,
        _ => entry => nameRanks[entry.Card.Name],
    };

    // Names are ranked among all the entries, once for each list of them, so that a change of filters sorts no
    // names again: the kept entries' ranks keep the order that ranking them alone would give. A name the ranks lack
    // (a card renamed since) ranks them all again. Ranking a large collection's names takes a frame or more, so the
    // sliced sift has it done on another thread and waits for it; a small one's are ranked at once, in the same frame.
    private Awaitable? RankNamesOf(IReadOnlyList<CardInCollection> all, List<CardInCollection> kept, bool aside)
    {
        if (SortByIndex is SortByRarity or SortByPower or SortByDamages or SortByOwned)
            return null;
        if (ReferenceEquals(all, rankedEntries) && kept.TrueForAll(entry => nameRanks.ContainsKey(entry.Card.Name)))
            return null;

        var names = all.Concat(kept).Select(entry => entry.Card.Name).ToList();
        var comparer = StringComparer.Create(CultureInfo.CurrentCulture, ignoreCase: false);
        if (!aside || all.Count < LeastEntriesRankedAside)
        {
            (nameRanks, rankedEntries) = (RankNames(names, comparer), all);
            return null;
        }

        return Background.Compute(() => RankNames(names, comparer), job => (nameRanks, rankedEntries) = (job.Result ?? RankNames(names, comparer), all));
    }

    // A card has several entries, so each name is ranked once.
    private static Dictionary<string, int> RankNames(List<string> all, StringComparer comparer)
    {
        var names = all.Distinct().Order(comparer).ToList();
        var ranks = new Dictionary<string, int>(names.Count);
        for (var i = 0; i < names.Count; i++)
        {
            // Names that the culture counts as equal share a rank, and keep their entries' order, as they would before.
            var same = i > 0 && comparer.Compare(names[i - 1], names[i]) == 0;
            ranks[names[i]] = same ? ranks[names[i - 1]] : i;
        }

        return ranks;
    }
}
