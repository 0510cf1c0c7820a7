/*
 * Checks the arithmetic of power, win rates, faction bonuses and damage on runs built in memory.
 * Each test makes a run from two plain hands, changes one thing in it, such as a card, a stage set
 * or a shield, and compares the rules' result with a sum worked out beside it. Fights are scripted
 * slot by slot where the damage matters, so chance plays no part in them.
 */
using Quellix.Sandbox.Rift.Rules;
using Quellix.Sandbox.Rift.Runs;

namespace Quellix.Sandbox.Tests;

/// <summary>The arithmetic of a run on hands made to measure, without a server.</summary>
public sealed class RunRulesTests
{
    private static readonly Catalogue Cards = Catalogue.Default;
    private readonly RunRules rules = new(Cards);
    /// <summary>
    /// Last card id given out. xUnit makes a new instance for each test, so counting starts again,
    /// while both hands of one run draw on the same counter and share no id.
    /// </summary>
    private int lastId;

    [Fact]
    public void AWinRateIsFiftyAndThePowerGapWithinItsBounds()
    {
        // Plain takes at most two cards from a faction, below the three that start a tier, so no
        // faction bonus enters the sums. Seven cards come as 2, 2, 2 and 1 when each faction has
        // two to give.
        var run = Run(Plain(7), Plain(7));
        var gap = rules.Power(run, true, 0) - rules.Power(run, false, 0);
        // A gap of 8 gives 58, while a gap of -60 would give -10 and is held at 5.
        Assert.Equal(Math.Clamp(50 + gap, 5, 95), rules.WinRate(run, 0));

        // A star is 20 power; added power counts as it stands.
        var before = rules.Power(run, true, 1);
        run.PlayerHand[1] = Card(Cards.Cards.First(card => card.Clan.IsRegular && card.Levels.Count > 1), 2);
        Assert.Equal(rules.BasePower(run.PlayerHand[1], 1) + RunRules.StarPower, rules.Power(run, true, 1));
        run.PlayerHand[1].AddedPower = 500;
        Assert.Equal(95, rules.WinRate(run, 1));
        // The order matters: the player's 500 first shows the ceiling, then the opponent's 1000
        // outweighs it and shows the floor.
        run.OpponentHand[1].AddedPower = 1000;
        Assert.Equal(5, rules.WinRate(run, 1));
        Assert.NotEqual(before, rules.Power(run, true, 1));
    }

    [Theory]
    [InlineData(ModifierKind.PowerUp, 10, 10)]
    [InlineData(ModifierKind.PowerDown, 10, -10)]
    [InlineData(ModifierKind.WinRate, 7, 7)]
    public void ASlotModifierMovesThatSlotAlone(ModifierKind kind, int value, int change)
    {
        var run = Run(Plain(7), Plain(7));
        var rates = rules.WinRates(run);
        // The modifier sits on slot 3 for the player, so the rate moves point for point with the
        // power: 10 up adds 10, 10 down takes 10.
        run.Map.Stage.Sets.Add(new StageSet { Kind = SetKind.Vornish, Modifiers = [new Modifier(kind, 3, true, value)] });
        var after = rules.WinRates(run);
        // The change is added to a rate that was already bounded, so the sum holds only if slot 3
        // starts within the bounds.
        Assert.Equal(Math.Clamp(rates[3] + change, 5, 95), after[3]);
        Assert.Equal(rates.Where((_, slot) => slot != 3), after.Where((_, slot) => slot != 3));
    }

    [Fact]
    public void AFixedWinRateIsEvenAndAFactionTierCountsFromThreeCards()
    {
        var run = Run(Plain(7), Plain(7));
        run.Map.Stage.Sets.Add(new StageSet { Kind = SetKind.Vornish, Modifiers = [new Modifier(ModifierKind.PowerDisabled, 2, true, 1)] });
        // With power disabled on the slot the gap no longer counts, whatever the two cards are.
        Assert.Equal(50, rules.WinRate(run, 2));

        // Faction 3 adds win rate to its own cards once three of them are in the hand.
        var activists = Cards.Cards.Where(card => card.FactionId == 3 && card.Rarity == Rarities.Common).Take(3).ToList();
        // The hand starts without faction 3, so the cards put in below are the only ones that
        // count towards its tier.
        var plain = Run(Plain(7, faction => faction != 3), Plain(7));
        plain.PlayerHand[0] = Card(activists[0], activists[0].LevelMin);
        plain.PlayerHand[1] = Card(activists[1], activists[1].LevelMin);
        // Kept from before the third card, to show later that slot 6, held by another faction,
        // gains nothing from the bonus.
        var withTwo = rules.WinRates(plain);
        Assert.DoesNotContain(rules.Bonuses(plain, true), active => active.FactionId == 3);
        plain.PlayerHand[2] = Card(activists[2], activists[2].LevelMin);
        var bonus = (int)RiftTables.Factions.First(faction => faction.Id == 3).Tiers[0].Bonus.Value;
        var gap = rules.Power(plain, true, 0) - rules.Power(plain, false, 0);
        // The faction's bonus goes onto the rate and is not part of Power, so it is added to the
        // gap separately.
        Assert.Equal(Math.Clamp(50 + gap + bonus, 5, 95), rules.WinRate(plain, 0));
        Assert.Equal(withTwo[6], rules.WinRate(plain, 6));

        // The second tier takes the first's place at six.
        var six = Cards.Cards.Where(card => card.FactionId == 3 && card.Rarity == Rarities.Common).Take(6).ToList();
        // Slot 6 keeps its plain card, which makes the count exactly six. Single then proves that
        // the first tier's bonus no longer runs beside the second's.
        for (var slot = 0; slot < 6; slot++)
            plain.PlayerHand[slot] = Card(six[slot], six[slot].LevelMin);
        var tiers = RiftTables.Factions.First(faction => faction.Id == 3).Tiers;
        Assert.Equal(tiers[1].Bonus, Assert.Single(rules.Bonuses(plain, true), active => active.FactionId == 3).Bonus);
    }

    [Fact]
    public void TheShieldTakesTheDirectHitFirstAndOnlyTheLoserIsHit()
    {
        var run = Run(Plain(7), Plain(7));
        (run.PlayerLives, run.PlayerShield, run.OpponentLives, run.OpponentShield) = (20, 3, 20, 0);
        run.ScriptedFights.Add([true, true, true, false, false, false, false]);
        var outcome = new FightRules(rules).Fight(run);

        // Three against four: a margin of one, so two and twice one.
        Assert.Equal(-4, outcome.Damages);
        // The hit of 4 uses up the shield of 3 and takes the last point from the lives, 20 to 19.
        // The winner loses nothing.
        Assert.Equal((19, 0, 20), (run.PlayerLives, run.PlayerShield, run.OpponentLives));

        run.OpponentShield = 10;
        run.ScriptedFights.Add([true, true, true, true, true, true, true]);
        outcome = new FightRules(rules).Fight(run);
        // Seven to none is a margin of seven, so 2 + 14 = 16. Of that, 10 go into the shield and 6
        // into the lives, 20 to 14; the player's 19 is carried over from the first fight.
        Assert.Equal(16, outcome.Damages);
        Assert.Equal((19, 0, 14), (run.PlayerLives, run.OpponentShield, run.OpponentLives));
    }

    [Fact]
    public void WhatABonusAddsToTheHitGoesRoundTheShield()
    {
        // Faction 4 multiplies the damage of a won fight.
        var psychos = Cards.Cards.Where(card => card.FactionId == 4 && card.Rarity == Rarities.Common).Take(3).ToList();
        var run = Run(Plain(7, faction => faction != 4), Plain(7));
        // Three cards bring faction 4 to its first tier and no further.
        for (var slot = 0; slot < 3; slot++)
            run.PlayerHand[slot] = Card(psychos[slot], psychos[slot].LevelMin);
        (run.OpponentLives, run.OpponentShield) = (40, 50);
        run.ScriptedFights.Add([true, true, true, true, true, true, true]);

        var outcome = new FightRules(rules).Fight(run);
        var multiplier = RiftTables.Factions.First(faction => faction.Id == 4).Tiers[0].Bonus.Value;
        Assert.Equal((int)(16 * multiplier), outcome.Damages);
        // The shield of 50 could swallow the whole hit, so any life lost must come from the bonus.
        // With a multiplier of 1.5 the damage would be 24: 16 on the shield and 8 on the lives.
        Assert.Equal(40 - (outcome.Damages - 16), run.OpponentLives);
        Assert.Equal(50 - 16, run.OpponentShield);
    }

    [Fact]
    public void WeatherStrikesBothSidesAfterEachFightAndIgnoresTheShield()
    {
        var run = Run(Plain(7), Plain(7));
        run.Map.Stage.Sets.Add(new StageSet { Kind = SetKind.Blizzard, Modifiers = [new Modifier(ModifierKind.Unknown, Modifier.Everywhere, true, 2)] });
        (run.PlayerLives, run.PlayerShield, run.OpponentLives, run.OpponentShield) = (20, 30, 20, 30);
        run.ScriptedFights.Add([true, true, true, true, false, false, false]);
        new FightRules(rules).Fight(run);
        // The blizzard's 2 comes off both sides' lives, 20 to 18, although both shields are up.
        // The narrow win's hit of 4 goes into the opponent's shield, 30 to 26.
        Assert.Equal((18, 30, 18, 26), (run.PlayerLives, run.PlayerShield, run.OpponentLives, run.OpponentShield));
    }

    /// <summary>
    /// Builds a run on a first stage without sets, so what a test adds is the only modifier at
    /// work. Tests that check damage put their own lives and shields over these.
    /// </summary>
    private RiftRun Run(List<RunCard> player, List<RunCard> opponent) => new()
    {
        Id = 1,
        Seed = 7,
        CreatedAt = 0,
        ExpiresAt = long.MaxValue,
        Map = new MapNode { Stage = new RunStage { Type = StageType.Normal, Number = 1 } },
        PlayerHand = player,
        OpponentHand = opponent,
        PlayerLives = 40,
        PlayerMaxLives = 40,
        OpponentLives = 12,
        OpponentMaxLives = 12,
    };

    /// <summary>Seven commons of seven different clans, so that no faction reaches a tier unless asked.</summary>
    private List<RunCard> Plain(int count, Func<int, bool>? factionFits = null) =>
        [.. Cards.Cards
            .Where(card => card.Clan.IsRegular && card.Rarity == Rarities.Common && (factionFits?.Invoke(card.FactionId) ?? true))
            .GroupBy(card => card.FactionId)
            .SelectMany(group => group.Take(2))
            .Take(count)
            .Select(card => Card(card, card.LevelMin))];

    private RunCard Card(CardDefinition card, int level) => new() { Id = ++lastId, CharacterId = card.Id, Level = level };
}
