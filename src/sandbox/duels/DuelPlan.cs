namespace Quellix.Sandbox.Duels;

/// <summary>Fixes what is otherwise drawn, seen from one player. A planned duel has no weather unless it names one.</summary>
public sealed record DuelPlan
{
    public int? Seed { get; init; }

    /// <summary>The first cards dealt, owned or not. The rest comes from the deck.</summary>
    public IReadOnlyList<CardCopy> Hand { get; init; } = [];

    public IReadOnlyList<CardCopy> OpponentHand { get; init; } = [];

    public Weather Weather { get; init; }

    public bool? PlayerStarts { get; init; }

    public int? Life { get; init; }

    public int? OpponentLife { get; init; }

    public int? Grumz { get; init; }

    public int? OpponentGrumz { get; init; }

    public int? TurnSeconds { get; init; }

    public BotBehaviour Bot { get; init; } = new();

    /// <summary>The team battle that the duel belongs to; 0 for a duel of its own.</summary>
    public int TeamBattleId { get; init; }

    /// <summary>Already counted in the lives and Grumz above; the clients show them arrive.</summary>
    public IReadOnlyList<DuelBonus> Bonuses { get; init; } = [];

    /// <summary>Reads "Clinker@1, Bellows": cards by name, at their highest level unless one is given.</summary>
    public static IReadOnlyList<CardCopy> Cards(string names) =>
        [.. names.Split(',', StringSplitOptions.TrimEntries).Select(Card)];

    private static CardCopy Card(string text)
    {
        var words = text.Split('@');
        var card = Catalogue.Default.Cards.FirstOrDefault(card => card.Name == words[0])
            ?? throw new FormatException($"there is no card \"{words[0]}\"");
        var level = words is [_, var given] ? TableRow.Number(given, "the level", card.LevelMin, card.LevelMax) : card.LevelMax;
        return new CardCopy(card.Id, level);
    }
}
