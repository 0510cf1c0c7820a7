/*
 * Checks the collection screen without drawing it: the entries listed for each card, the filters
 * and sorts applied to them, clan lookup and pictures, and the clan chips. Most tests build cards
 * with MakeCard, expand them into one entry per level and state through
 * CollectionView.GenerateEvos, and run these through FiltersUI by way of Shown or Filtered.
 * Entries are compared as text, such as "Yip 2:p" for level 2 in state "p", with nothing after the
 * colon for the plain state. The offline base supplies the clock and empty databases.
 */
using Quellix.Collection;
using static Quellix.Records.RarityConfig;

namespace Quellix.Tests;

public sealed class CollectionScreenTests : OfflineGame
{
    private const int ClanID = 7;

    /// <summary>
    /// Read from the manual clock, so it stays the same within a test unless the test moves the
    /// clock.
    /// </summary>
    private long Now => Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// Expected entries are "level:state", so "1: 1:p" is level 1 plain, then "p". One owned "i"
    /// copy at level 2 adds "i" at every listed level, and the awaited release lists level 3 for a
    /// card whose levelMax is 2.
    /// </summary>
    [Theory]
    [InlineData("c", 1, 3, "", "", false, "1: 1:p 2: 2:p 3: 3:p")]
    [InlineData("c", 2, 3, "", "\"lvl_2_i\":1", false, "2: 2:p 2:i 3: 3:p 3:i")]
    [InlineData("l", 1, 1, "", "", true, "1: 1:p 1:s 1:m1")]
    [InlineData("cr", 1, 1, "", "", false, "1: 1:p 1:m1 1:m2 1:m3")]
    [InlineData("u", 1, 2, "isMiss", "", false, "1: 1:p 1:m1 2: 2:p 2:m1")]
    [InlineData("r", 1, 2, "isZuvivaz", "", false, "1: 1:p 1:m1 2: 2:p 2:m1 3: 3:p 3:m1")]
    public void EveryEntryThatCanExistIsListedInLevelAndEditionOrder(
        string rarity, int levelMin, int levelMax, string flag, string owned, bool savage, string expected)
    {
        // The Zuvivaz card's next level comes out tomorrow.
        var card = MakeCard(1, rarity: rarity, levels: (levelMin, levelMax), flag: flag, owned: owned,
            extra: $"\"next_evo_release_time\":{Now + 86400},");

        var entries = CollectionView.GenerateEvos([card], Now, savage);

        Assert.Equal(expected, string.Join(' ', entries.Select(entry => $"{entry.Level}:{entry.State}")));
    }

    /// <summary>
    /// A new FiltersUI shows owned copies only, so the cases that leave that choice alone never
    /// list Cone. Level 2 is the only owned Yip that can evolve, as 3 is its top.
    /// </summary>
    [Theory]
    [InlineData("owned", FiltersUI.OwnedOnly, "Yip 2:,Yip 3:")]
    [InlineData("owned", FiltersUI.MissingOnly, "Cone 1:,Cone 1:p,Cone 2:,Cone 2:p,Yip 1:,Yip 1:p,Yip 2:p,Yip 3:p")]
    [InlineData("evolutions", FiltersUI.ToEvolveOnly, "Yip 2:")]
    [InlineData("evolutions", FiltersUI.BestEvolutionOnly, "Yip 3:")]
    [InlineData("boost", FiltersUI.WithBoostOnly, "")]
    [InlineData("boost", FiltersUI.WithoutBoostOnly, "Yip 2:,Yip 3:")]
    [InlineData("edition", 2, "")]
    public void EachChoiceNarrowsTheOwnedEntries(string choice, int value, string expected)
    {
        var filters = new FiltersUI(() => { });
        // The arms are assignments run for their effect; the discard is there because a switch
        // expression cannot stand alone as a statement.
        _ = choice switch
        {
            "owned" => filters.OwnedIndex = value,
            "evolutions" => filters.DisplayedEvolutionsIndex = value,
            "boost" => filters.ActiveBoostIndex = value,
            _ => filters.EditionIndex = value,
        };

        Assert.Equal(expected, Shown(filters, TwoCards()));
    }

    [Fact]
    public void BestEvolutionKeepsTheTopLevelOfACardNotOwnedInThatEdition()
    {
        // With all copies shown, each edition of a card keeps one level. Nothing is owned in "p",
        // nor any Cone at all, so those keep their top levels, 3 and 2.
        var filters = new FiltersUI(() => { }) { OwnedIndex = FiltersUI.AllCopies, DisplayedEvolutionsIndex = FiltersUI.BestEvolutionOnly };

        Assert.Equal("Cone 2:,Cone 2:p,Yip 3:,Yip 3:p", Shown(filters, TwoCards()));
    }

    [Fact]
    public void ABoostThatHasEndedCountsAsNone()
    {
        // Boosts are keyed by card id: Yip's runs for another minute, Cone's ended a minute ago,
        // so only Yip passes.
        CardsDB.Instance.CardsBoosts[1] = new CardBoost(Data.Parse($$"""{"id_character":1,"date_end":{{Now + 60}}}"""));
        CardsDB.Instance.CardsBoosts[2] = new CardBoost(Data.Parse($$"""{"id_character":2,"date_end":{{Now - 60}}}"""));
        var filters = new FiltersUI(() => { }) { OwnedIndex = FiltersUI.AllCopies, ActiveBoostIndex = FiltersUI.WithBoostOnly };

        Assert.Equal("Yip 1:,Yip 1:p,Yip 2:,Yip 2:p,Yip 3:,Yip 3:p", Shown(filters, TwoCards()));
    }

    /// <summary>
    /// MakeCard gives each level a power of level + 2 and a damage equal to the level. Power 3-4
    /// therefore admits Yip 2, at 4, but not Yip 3, at 5. The search ignores case and also reads
    /// the ability text, which says "Grumz thief" at level 3 only.
    /// </summary>
    [Theory]
    [InlineData("power", "9-9", "")]
    [InlineData("power", "3-4", "Yip 2:")]
    [InlineData("damage", "3-9", "Yip 3:")]
    [InlineData("stars", "1-2", "Yip 2:")]
    [InlineData("rarity", "UNCOMMON", "")]
    [InlineData("search", "yIP", "Yip 2:,Yip 3:")]
    [InlineData("search", "grumz THIEF", "Yip 3:")]
    [InlineData("search", "nobody", "")]
    public void RangesRaritiesAndTheSearchHideWhatFallsOutside(string filter, string value, string expected)
    {
        var filters = new FiltersUI(() => { });
        // Values without a dash give (0, 0), which the rarity and search cases never use.
        var range = value.Split('-') is [var low, var high] ? (int.Parse(low), int.Parse(high)) : (0, 0);
        switch (filter)
        {
            case "power":
                filters.Power = range;
                break;
            case "damage":
                filters.Damages = range;
                break;
            case "stars":
                filters.Stars = range;
                break;
            case "rarity":
                filters.SetRarityShown(Enum.Parse<RARITIES>(value), false);
                break;
            default:
                filters.SearchInputField.Text = value;
                break;
        }

        Assert.Equal(expected, Shown(filters, TwoCards()));
    }

    /// <summary>
    /// The state alone is not enough: edition 1 refuses an isMiss card, edition 9 takes a leader in
    /// the mythic state but not a legendary of another clan, and savage copies fall under 14 or 15
    /// depending on whether the rarity is "cr".
    /// </summary>
    [Theory]
    [InlineData(1, STATE_REGULAR, "", "c", true)]
    [InlineData(1, STATE_REGULAR, "isMiss", "c", false)]
    [InlineData(3, STATE_PRISMATIC, "", "c", false)]
    [InlineData(9, STATE_MYTHIC, "leader", "c", true)]
    [InlineData(9, STATE_MYTHIC, "", "l", false)]
    [InlineData(13, STATE_MYTHIC, "", "l", true)]
    [InlineData(14, STATE_SAVAGE, "", "c", true)]
    [InlineData(14, STATE_SAVAGE, "", "cr", false)]
    [InlineData(15, STATE_SAVAGE, "", "cr", true)]
    public void AnEditionAsksForItsStateItsRarityAndExactlyItsKindOfCard(int edition, string state, string kind, string rarity, bool shown)
    {
        var card = MakeCard(3, rarity: rarity, flag: kind == "isMiss" ? kind : "", clan: kind == "leader" ? Clan.LeadersID : ClanID,
            owned: $"\"{CollectionData.GetKey(1, state)}\":1");
        var filters = new FiltersUI(() => { }) { EditionIndex = edition };

        Assert.Equal(shown, Filtered(filters, [new CardInCollection(card, 1, state)]).Count == 1);
    }

    /// <summary>
    /// Descending order reverses the keys, not the entries that share one: by name, Yip 2 still
    /// precedes Yip 3. By power, Yip 2 and Cone 2 both have 4 and keep the order in which the cards
    /// were given.
    /// </summary>
    [Theory]
    [InlineData(FiltersUI.SortByOwned, true, "Cone 1:,Cone 2:,Yip 2:,Yip 3:")]
    [InlineData(FiltersUI.SortByRarity, false, "Yip 2:,Yip 3:,Cone 1:,Cone 2:")]
    [InlineData(FiltersUI.SortByPower, true, "Yip 3:,Yip 2:,Cone 2:,Cone 1:")]
    [InlineData(FiltersUI.SortByName, false, "Cone 1:,Cone 2:,Yip 2:,Yip 3:")]
    [InlineData(FiltersUI.SortByName, true, "Yip 2:,Yip 3:,Cone 1:,Cone 2:")]
    public void SortsKeepTheEntryOrderAmongEqualKeys(int sortBy, bool descending, string expected)
    {
        var yip = MakeCard(1, "Yip", "u", owned: "\"lvl_2\":1,\"lvl_3\":1");
        var cone = MakeCard(2, "Cone", "cr", levels: (1, 2), owned: "\"lvl_1\":2,\"lvl_2\":1");
        // Leaves four plain entries: Yip at 2 and 3, Cone at 1 and 2.
        var entries = CollectionView.GenerateEvos([yip, cone], Now, savageUnlocked: false)
            .Where(entry => entry.State == STATE_REGULAR && (entry.Card != yip || entry.Level > 1));
        var filters = new FiltersUI(() => { }) { SortByIndex = sortBy, SortByDesc = descending, OwnedIndex = FiltersUI.AllCopies };

        Assert.Equal(expected, Shown(filters, entries));
    }

    [Fact]
    public void NamesSortInTheirCultureOrderWithAllTheirEntriesTogether()
    {
        // An ordinal sort would give Zed, eagle, éclair, since capitals come before small letters
        // and accented ones after both.
        var cards = new[] { MakeCard(1, "Zed", "u"), MakeCard(2, "\u00e9clair", "u"), MakeCard(3, "eagle", "u") };
        var entries = CollectionView.GenerateEvos(cards, Now, savageUnlocked: false).Where(entry => entry.State == STATE_REGULAR);
        var filters = new FiltersUI(() => { }) { SortByIndex = FiltersUI.SortByName, OwnedIndex = FiltersUI.AllCopies };

        var names = Filtered(filters, entries).Select(entry => entry.Card.Name).ToList();
        // Collapses only neighbouring repeats, so a name whose entries were split up would show
        // twice and fail the comparison.
        var runs = names.Where((name, i) => i == 0 || names[i - 1] != name);

        Assert.Equal(["eagle", "\u00e9clair", "Zed"], runs);
    }

    [Fact]
    public void NamesSortTheSameWhenTheFiltersChangeAndAfterACardIsRenamed()
    {
        var (yip, cone) = (MakeCard(1, "Yip", "u", owned: "\"lvl_2\":1"), MakeCard(2, "Cone", "c", owned: "\"lvl_1\":1"));
        var entries = CollectionView.GenerateEvos([yip, cone], Now, savageUnlocked: false)
            .Where(entry => entry.State == STATE_REGULAR).ToList();
        var filters = new FiltersUI(() => { }) { SortByIndex = FiltersUI.SortByName };

        Assert.Equal("Cone 1:,Yip 2:", Shown(filters, entries));
        filters.OwnedIndex = FiltersUI.MissingOnly;
        Assert.Equal("Cone 2:,Cone 3:,Yip 1:,Yip 3:", Shown(filters, entries));
        // The same entries are sorted again after the rename, so an order remembered under the old
        // name would fail here. Ownership survives the partial update: level 2 is still missing
        // from the list because it is owned.
        yip.SetData(Data.Parse("""{"name":"Ant"}"""));
        Assert.Equal("Ant 1:,Ant 3:,Cone 2:,Cone 3:", Shown(filters, entries));
    }

    [Fact]
    public void ClansAreFoundByIdAndCodeAndRefilledInPlace()
    {
        var clans = new ClansMng();
        clans.Clans.Add(new Clan(Clan.AllClansID, "All clans"));
        clans.AddOrUpdate(Data.Parse("""{"id":12,"name":"Grey Owls"}"""));
        var owls = clans.GetClan(12)!;
        // The second record with id 12 must refill the existing object, since other code may hold
        // a reference to it. The lookup code follows the new name in lower case without spaces,
        // and the full name finds nothing.
        clans.AddOrUpdate(Data.Parse("""{"id":12,"name":"Grey Hawks"}"""));

        Assert.Same(owls, clans.GetClan("greyhawks"));
        Assert.Null(clans.GetClan("Grey Hawks"));
        Assert.Same(clans.Clans[0], clans.GetClan("all"));
        Assert.Equal(2, clans.Clans.Count);
    }

    /// <summary>
    /// The clan's name becomes part of a picture path, so a name containing a slash must find no
    /// picture, even where the resulting path would lead to one.
    /// </summary>
    [Theory]
    [InlineData("Esquarro", true)]
    [InlineData("../Esquarro", false)]
    [InlineData("Esquarro/logo", false)]
    public void AClanNameNamesItsPicturesAndNothingElse(string name, bool found)
    {
        var clan = new Clan(Data.Parse($$"""{"id":3,"name":"{{name}}"}"""));

        Assert.Equal(found, new ClansMng().GetClanSpriteLow(clan) is not null);
    }

    [Fact]
    public void ThePseudoClanIsAnEmptySlotInATeamBattle()
    {
        var (clans, all) = (new ClansMng(), new Clan(Clan.AllClansID, "All clans"));

        // The same clan stands for "all" in lists but for an empty slot in a team battle, and the
        // picture follows that use.
        Assert.Same(Resources.Pictures.Find("Clans/all/logolow"), clans.GetClanSpriteLow(all));
        Assert.Same(Resources.Pictures.Find("Clans/none/logolow"), clans.GetClanSpriteLow(all, fromTeamBattle: true));
    }

    /// <summary>
    /// A compatible count above 0 replaces the tally with "x5". With no cards in the clan, its name
    /// is shown instead of "0/0", and the chip stays coloured: grey needs cards to exist and none
    /// to be owned.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 12, "3/12", false)]
    [InlineData(0, 0, 12, "0/12", true)]
    [InlineData(5, 3, 12, "x5", false)]
    [InlineData(0, 0, 0, "Grey Owls", false)]
    public void AChipCountsWhatIsOwnedOfItsClan(int compatible, int owned, int total, string counter, bool grey)
    {
        var clans = new ClansMng();
        clans.AddOrUpdate(Data.Parse($$"""{"id":{{ClanID}},"name":"Grey Owls"}"""));
        // The first ids up to owned get one plain copy each; the rest of the clan's cards have
        // none.
        for (var id = 1; id <= total; id++)
            CardsDB.Instance.CollectionCards[id] = MakeCard(id, owned: id <= owned ? "\"lvl_1\":1" : "");
        var chip = new ClanSelectorPrefab();
        Scenes.Open(chip);

        chip.SetClan(clans.GetClan(ClanID)!, null, isSelected: false, compatible);

        Assert.Equal(counter, ClanSelectorPrefab.CounterText(chip.Clan, compatible));
        Assert.Equal(grey, chip.Node.GetAllInChildren<Image>().Any(image => image.Material == Material.Grey));
    }

    [Theory]
    [InlineData("[3,12]", "synergize well with\n<size=48><sprite name=\"3\"><sprite name=\"12\">")]
    [InlineData("[]", "no synergy")]
    public void AChipWithInfosShowsThePartnersEmblems(string partners, string synergy)
    {
        // Three dollar signs make an interpolation take three braces, so the JSON's own closing
        // "}}" stays plain text.
        var clan = new Clan(Data.Parse($$$"""{"id":5,"name":"Owls","strategy":{"bestWith":{{{partners}}}}}"""));

        Assert.Equal(synergy, ClanSelectorWithInfosPrefab.SynergyText(clan));
    }

    private static string Shown(FiltersUI filters, IEnumerable<CardInCollection> entries) =>
        string.Join(',', Filtered(filters, entries).Select(entry => $"{entry.Card.Name} {entry.Level}:{entry.State}"));

    private static List<CardInCollection> Filtered(FiltersUI filters, IEnumerable<CardInCollection> entries)
    {
        var shown = new List<CardInCollection>();
        // The result arrives through a callback that has to run before FilterCards returns; a
        // later one would leave the list empty here.
        filters.FilterCards(new Clan(Clan.AllClansID, "All clans"), [.. entries], result => shown = result);
        return shown;
    }

    // Yip, uncommon, levels 1 to 3, owned plain at 2 and 3; Cone, common, levels 1 and 2, owned in none.
    private List<CardInCollection> TwoCards() => CollectionView.GenerateEvos(
        [MakeCard(1, "Yip", "u", owned: "\"lvl_2\":1,\"lvl_3\":1"), MakeCard(2, "Cone", "c", levels: (1, 2))],
        Now, savageUnlocked: false);

    /// <summary>
    /// Builds a card in two steps, the basic record first and then its levels. The owned text is
    /// the inside of a JSON object such as "lvl_2":1, and extra must end with a comma because
    /// another key follows it.
    /// </summary>
    private static Card MakeCard(
        int id, string name = "Card", string rarity = "c", (int Min, int Max)? levels = null, string flag = "", string owned = "",
        int clan = ClanID, string extra = "")
    {
        var (min, max) = levels ?? (1, 3);
        var flags = flag.Length > 0 ? $"\"{flag}\":true," : "";
        var card = new Card(Data.Parse($$$"""
            {"id":{{{id}}},"name":"{{{name}}}","rarity":"{{{rarity}}}","clanID":{{{clan}}},"levelMin":{{{min}}},"levelMax":{{{max}}},
             {{{flags}}}{{{extra}}}"collectionData":{ {{{owned}}} } }
            """)) { IsCardDataLoaded = true };
        var evos = new JsonMap();
        for (var level = min; level <= max; level++)
        {
            var ability = new JsonMap { ["description"] = new JsonMap { ["en"] = level == 3 ? "Grumz thief" : "-" } };
            // Level 2 thus has power 4 and damage 2; the filter and sort cases rely on these
            // numbers.
            evos[$"{level}"] = new JsonMap { ["power"] = level + 2, ["damage"] = level, ["ability"] = ability };
        }

        card.SetData(new Data(new JsonMap { ["evos"] = evos }));
        return card;
    }
}
