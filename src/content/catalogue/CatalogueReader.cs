/*
 * Parses the clan, card and relation tables into a Catalogue. Read makes a fresh reader and takes
 * the tables in a fixed order, because each pass fills dictionaries that later ones look names up
 * in: clan ids, then clans, then cards, then relations. Small helpers turn cells into values and
 * throw a FormatException for a word they don't know.
 */
using System.Globalization;

namespace Quellix.Content.Cards;

/// <summary>Builds a catalogue from its three tables, checking every row.</summary>
public sealed class CatalogueReader
{
    public const string ClansFile = "catalogue/clans.tsv";
    public const string CardsFile = "catalogue/cards.tsv";
    public const string RelationsFile = "catalogue/relations.tsv";

    /// <summary>
    /// CardPictureAddress accepts only levels 1 to 5 in file names, so a higher limit must be
    /// matched there.
    /// </summary>
    private const int HighestLevel = 5;
    private const int HighestStat = 9;
    private const int FactionCount = 8;

    /// <summary>
    /// Keyed by codename and filled by RegisterClan before anything calls ClanId.
    /// </summary>
    private readonly Dictionary<string, int> clanIds = [];
    private readonly Dictionary<int, ClanDefinition> clans = [];
    private readonly Dictionary<string, int> cardIds = [];
    private readonly HashSet<int> usedCardIds = [];
    /// <summary>
    /// Parsed rules by their notation, so that equal cells share one rule.
    /// </summary>
    private readonly Dictionary<string, AbilityRule> abilities = [];

    /// <exception cref="InvalidDataException">Names the file and the line of the first bad row.</exception>
    public static Catalogue Read(Func<string, string> textOfFile)
    {
        var reader = new CatalogueReader();
        List<T> Rows<T>(string file, Func<TableRow, T> read) => TableRow.ReadAll(file, textOfFile(file), read);

        // Clans name each other, so all their ids are taken first.
        Rows(ClansFile, reader.RegisterClan);
        var clans = Rows(ClansFile, reader.ReadClan);
        var cards = Rows(CardsFile, reader.ReadCard);
        // A lookup gives an empty sequence for a card without relations, so the next line needs no
        // check.
        var links = Rows(RelationsFile, reader.ReadRelation).SelectMany(pair => pair).ToLookup(l => l.From, l => l.Link);
        return new Catalogue(clans, [.. cards.Select(card => card with { Relations = [.. links[card.Id]] })]);
    }

    private int RegisterClan(TableRow row)
    {
        var id = row.Number("id", min: 1);
        // The ids are the dictionary's values, so they need a search of their own, while TryAdd
        // catches a repeated codename.
        if (clanIds.ContainsValue(id) || !clanIds.TryAdd(CodenameOf(row), id))
            throw new FormatException("another clan has this id or name");

        return id;
    }

    /// <summary>
    /// Also stores the clan by id, where ReadCard finds it. Rows with a repeated id or name were
    /// already refused by RegisterClan.
    /// </summary>
    private ClanDefinition ReadClan(TableRow row) => clans[row.Number("id")] = new ClanDefinition
    {
        Id = row.Number("id"),
        Name = row["name"],
        Codename = CodenameOf(row),
        FactionId = row.Number("faction", 1, FactionCount),
        Bonus = Ability(row["bonus"]),
        NightBonus = Ability(row["night"]),
        Difficulty = row["difficulty"],
        GoodAgainst = [.. row.Words("beats").Select(ClanId)],
        BadAgainst = [.. row.Words("fears").Select(ClanId)],
        BestWith = [.. row.Words("suits").Select(ClanId)],
        Biography = row["biography"],
        Advice = row["advice"],
    };

    private CardDefinition ReadCard(TableRow row)
    {
        var card = new CardDefinition
        {
            Id = row.Number("id", min: 1),
            Name = row["name"],
            Clan = clans[ClanId(row["clan"])],
            Rarity = Rarities.All.Contains(row["rarity"]) ? row["rarity"] : throw Unknown("rarity", row["rarity"]),
            Levels = ReadLevels(row),
            Released = Date(row["released"]),
            Artist = row["artist"],
            Biography = row["biography"],
        };
        if (!usedCardIds.Add(card.Id) || !cardIds.TryAdd(card.Name, card.Id))
            throw new FormatException("another card has this id or name");

        // Each tag yields a changed copy of the card, so of two tags that set the same property
        // the last one wins.
        return row.Words("tags").Aggregate(card, WithTag);
    }

    private CardLevel[] ReadLevels(TableRow row)
    {
        int[] Values(string column) => [.. row[column].Split('/').Select(text => TableRow.Number(text, column, 1, HighestStat))];

        var (power, damage) = (Values("power"), Values("damage"));
        if (power.Length != damage.Length)
            throw new FormatException("power and damage list a different number of levels");

        // The highest start still leaves room for all the levels: three values can begin at 3 at
        // most and end at 5.
        var first = row.Number("from", 1, HighestLevel - power.Length + 1);
        var unlock = row.Number("unlock", first, first + power.Length - 1);
        var (day, night) = (Ability(row["ability"]), Ability(row["night"]));

        // With a start of 2, powers 3/5/7 and unlock 3, level 2 gets no ability and levels 3 and 4
        // get both. The levels have no gaps, which CardDefinition.At relies on when it subtracts
        // LevelMin to find an index.
        CardLevel Level(int index) => first + index >= unlock
            ? new CardLevel(first + index, power[index], damage[index], day, night)
            : new CardLevel(first + index, power[index], damage[index], null, null);

        return [.. Enumerable.Range(0, power.Length).Select(Level)];
    }

    /// <summary>
    /// The patterns match the whole tag, so "vov" without a value or with an unlisted one falls
    /// through to the exception.
    /// </summary>
    private static CardDefinition WithTag(CardDefinition card, string tag) => tag.Split('=') switch
    {
        ["zuvivaz"] => card with { IsZuvivaz = true },
        ["vuru"] => card with { IsVuru = true },
        ["miss"] => card with { IsMiss = true },
        ["wakes", var date] => card with { NextLevelRelease = Date(date) },
        ["vov", ("ban" or "maxEvoBan" or "tempBan" or "lowBonus" or "highBonus") and var status] =>
            card with { VovStatus = status },
        ["tourney", ("ban" or "maxEvoBan") and var status] => card with { TourneyStatus = status },
        _ => throw Unknown("tag", tag),
    };

    /// <summary>
    /// One row gives a link to each of the two cards. "first is" tells what the first card is to
    /// the second and so belongs to the second: if it says "father", the second card gets a Father
    /// link to the first.
    /// </summary>
    private (int From, CardLink Link)[] ReadRelation(TableRow row)
    {
        var (first, second) = (CardId(row["first"]), CardId(row["second"]));
        return
        [
            (second, new CardLink(first, KinshipOf(row["first is"]))),
            (first, new CardLink(second, KinshipOf(row["second is"]))),
        ];
    }

    private AbilityRule? Ability(string notation)
    {
        if (notation == "")
            return null;

        if (!abilities.TryGetValue(notation, out var rule))
            abilities[notation] = rule = AbilityNotation.Parse(notation, ClanId);

        return rule;
    }

    /// <summary>
    /// The word is matched exactly, so cells must name clans by codename, in lower case and without
    /// blanks.
    /// </summary>
    private int ClanId(string codename) => clanIds.TryGetValue(codename, out var id) ? id : throw Unknown("clan", codename);

    private int CardId(string name) => cardIds.TryGetValue(name, out var id) ? id : throw Unknown("card", name);

    /// <summary>
    /// "close friend" becomes "closefriend" and matches CloseFriend. TryParse also accepts any
    /// number, so IsDefined is needed to refuse one such as 99.
    /// </summary>
    private static Kinship KinshipOf(string word) =>
        Enum.TryParse<Kinship>(word.Replace(" ", ""), ignoreCase: true, out var kinship) && Enum.IsDefined(kinship)
            ? kinship
            : throw Unknown("relation", word);

    private static string CodenameOf(TableRow row) => row["name"].Replace(" ", "").ToLowerInvariant();

    /// <summary>
    /// AssumeUniversal makes this midnight UTC; without it, the result would depend on the
    /// machine's time zone.
    /// </summary>
    private static DateTimeOffset Date(string text) =>
        DateTimeOffset.ParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in throw
    /// expressions.
    /// </summary>
    private static FormatException Unknown(string what, string word) => new($"there is no {what} \"{word}\"");
}
