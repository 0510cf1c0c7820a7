using Quellix.Sandbox.Rift.Runs;

namespace Quellix.Sandbox.Rift.Rules;

/// <summary>
/// The arithmetic of a run: the power of each card, the bonuses at work and the win rate of each duel. Fights, perks and
/// the answers all read it, so the screen shows what the dice use.
/// </summary>
public sealed class RunRules(Catalogue catalogue)
{
    public const int StarPower = 20;
    public const int EvenRate = 50;
    public const int LowestRate = 5;
    public const int HighestRate = 95;

    private const int BasePowerPerPoint = 4;

    public Catalogue Catalogue => catalogue;

    public IReadOnlyDictionary<int, RiftBonus> LeaderBonuses { get; } = RiftTables.LeaderBonusesOf(catalogue);

    public CardDefinition Definition(RunCard card) => catalogue.Card(card.CharacterId);

    /// <summary>Power before any stage, faction or leader: four times the card's first level's power and damage, and 20 a star.</summary>
    public int BasePower(RunCard card, int level)
    {
        var definition = Definition(card);
        var first = definition.At(definition.LevelMin);
        return (BasePowerPerPoint * first.RiftPower) + (StarPower * (level - definition.LevelMin)) + card.AddedPower;
    }

    public int Power(RiftRun run, bool player, int slot)
    {
        var hand = HandOf(run, player);
        var card = hand[slot];
        var definition = Definition(card);
        var modifiers = run.Stage.Modifiers.Where(modifier => modifier.Reaches(player, slot)).ToList();
        var level = Math.Max(definition.LevelMin, card.Level - Sum(modifiers, ModifierKind.EvoDown));
        double power = BasePower(card, level)
            + Sum(modifiers, ModifierKind.PowerUp) - Sum(modifiers, ModifierKind.PowerDown)
            + Sum(modifiers, ModifierKind.BasePowerUp);

        var factions = FactionsOf(hand);
        foreach (var active in Bonuses(run, player).Where(active => active.Reaches(factions, slot)))
        {
            var value = active.Bonus.In(player && run.PrismaticMode);
            if (active.Bonus.Affects == RiftBonus.Effect.Stars)
                power += StarPower * value;
            else if (active.Bonus.Affects == RiftBonus.Effect.Power)
                power *= value;
        }

        return Math.Max(0, (int)Math.Round(power, MidpointRounding.AwayFromZero) + card.Growth);
    }

    /// <summary>The player's chance in percent of winning each duel; empty while there is no opponent.</summary>
    public IReadOnlyList<int> WinRates(RiftRun run)
    {
        if (run.PlayerHand.Count != RiftRun.HandSize || run.OpponentHand.Count != RiftRun.HandSize)
            return [];
        return [.. Enumerable.Range(0, RiftRun.HandSize).Select(slot => WinRate(run, slot))];
    }

    public int WinRate(RiftRun run, int slot)
    {
        var modifiers = run.Stage.Modifiers.Where(modifier => modifier.Position == Modifier.Everywhere || modifier.Position == slot).ToList();
        if (modifiers.Exists(modifier => modifier.Kind == ModifierKind.PowerDisabled))
            return EvenRate;

        var rate = EvenRate + Power(run, player: true, slot) - Power(run, player: false, slot);
        foreach (var modifier in modifiers.Where(modifier => modifier.Kind is ModifierKind.WinRate or ModifierKind.VariableWinRate))
            rate += modifier.ForPlayer ? modifier.Value : -modifier.Value;
        rate += (int)Math.Round(RateBonus(run, player: true, slot) - RateBonus(run, player: false, slot));
        return Math.Clamp(rate, LowestRate, HighestRate);
    }

    /// <summary>The faction tiers reached and the first leader's ability, unless the stage takes them away.</summary>
    public IReadOnlyList<ActiveBonus> Bonuses(RiftRun run, bool player)
    {
        if (run.Stage.Modifiers.Any(modifier => modifier.Kind == ModifierKind.NoBonus && modifier.ForPlayer == player))
            return [];

        var hand = HandOf(run, player);
        var bonuses = new List<ActiveBonus>();
        foreach (var group in hand.GroupBy(card => Definition(card).FactionId))
        {
            var faction = RiftTables.Factions.FirstOrDefault(faction => faction.Id == group.Key);
            var tier = faction.Tiers?.LastOrDefault(tier => group.Count() >= tier.Count);
            if (tier is { Bonus: { } bonus })
                bonuses.Add(new ActiveBonus(bonus, group.Key, ActiveBonus.NoSlot));
        }

        if (LeaderOf(hand) is { } leader)
            bonuses.Add(new ActiveBonus(LeaderBonuses[hand[leader].CharacterId], Definition(hand[leader]).FactionId, leader));
        return bonuses;
    }

    /// <summary>The slot of the first leader that has an ability, if any.</summary>
    public int? LeaderOf(IReadOnlyList<RunCard> hand)
    {
        var slot = hand.ToList().FindIndex(card => Definition(card).IsLeader && LeaderBonuses.ContainsKey(card.CharacterId));
        return slot < 0 ? null : slot;
    }

    /// <summary>The product of a side's multipliers for one effect, 1 without any.</summary>
    public double Multiplier(RiftRun run, bool player, RiftBonus.Effect effect) => Bonuses(run, player)
        .Where(active => active.Bonus.Affects == effect)
        .Aggregate(1.0, (product, active) => product * active.Bonus.In(player && run.PrismaticMode));

    /// <summary>The sum of a side's additions for one effect.</summary>
    public double Addition(RiftRun run, bool player, RiftBonus.Effect effect) => Bonuses(run, player)
        .Where(active => active.Bonus.Affects == effect)
        .Sum(active => active.Bonus.In(player && run.PrismaticMode));

    public bool CanSwitch(RiftRun run, int slot) =>
        !run.Stage.Modifiers.Any(modifier => modifier.Kind == ModifierKind.NoSwitch && modifier.Reaches(true, slot));

    public static List<RunCard> HandOf(RiftRun run, bool player) => player ? run.PlayerHand : run.OpponentHand;

    private double RateBonus(RiftRun run, bool player, int slot)
    {
        var factions = FactionsOf(HandOf(run, player));
        return Bonuses(run, player)
            .Where(active => active.Bonus.Affects == RiftBonus.Effect.WinRate && active.Reaches(factions, slot))
            .Sum(active => active.Bonus.In(player && run.PrismaticMode));
    }

    private List<int> FactionsOf(IReadOnlyList<RunCard> hand) => [.. hand.Select(card => Definition(card).FactionId)];

    private static int Sum(IEnumerable<Modifier> modifiers, ModifierKind kind) =>
        modifiers.Where(modifier => modifier.Kind == kind).Sum(modifier => modifier.Value);
}
