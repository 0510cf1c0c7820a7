/*
 * Resolves one fight and writes the result straight into the run. Fight drives it: RunRules
 * supplies the win rates, Roll turns them into duel results, Damage turns the margin into a hit,
 * and the losing side pays. The stage's modifiers and weather then act on both sides, and lives
 * are floored at zero last. The fight counters rise only after the roll and the damage, because
 * both steps read them to recognise the tutorial's first fight.
 */
using Quellix.Sandbox.Rift.Runs;

namespace Quellix.Sandbox.Rift.Rules;

/// <summary>Rolls a fight's seven duels, deals its damage and what the stage does after each fight.</summary>
public sealed class FightRules(RunRules rules)
{
    private const int DamagePerMargin = 2;
    private const int LeastDamage = 2;
    private const int ShardsPerWin = 1;
    private const int StagesPerExtraDamage = 2;
    private const int WindStrength = 10;

    public FightOutcome Fight(RiftRun run)
    {
        var rates = rules.WinRates(run);
        var results = Roll(run, rates);
        var playerWon = results.Count(won => won) >= FightOutcome.WinsNeeded;
        var (direct, extra) = Damage(run, results, playerWon);

        // The shield stops the direct hit only: what the bonuses add goes round it.
        if (playerWon)
        {
            // With a shield of 5, a direct hit of 8 and 3 extra, the shield drops to 0 and 6 lives
            // are lost.
            run.OpponentLives -= Absorb(run.OpponentShield, direct, shield => run.OpponentShield = shield) + extra;
            run.Rewards += ShardsPerWin + (int)rules.Addition(run, player: true, RiftBonus.Effect.Rewards);
            run.Victories++;
        }
        else
        {
            run.PlayerLives -= Absorb(run.PlayerShield, direct, shield => run.PlayerShield = shield) + extra;
            // Takes the whole damage, including what the shield absorbed, as the base for healing
            // and new shield.
            AfterLoss(run, direct + extra);
            run.Defeats++;
        }

        run.Fights++;
        run.Stage.Fights++;
        // Set after the damage was dealt, so it counts from the next fight on this stage. The
        // fight that reaches the threshold already brings one step.
        run.Stage.Instability = run.Stage.Fights < RiftTables.FightsBeforeDamageRises
            ? 0
            : (run.Stage.Fights - RiftTables.FightsBeforeDamageRises + 1) * RiftTables.DamageRisePercent;
        // Lives may be below zero here, so a gain is set against the overshoot: -2 with a gain of
        // 3 ends at 1.
        AfterFight(run);
        (run.PlayerLives, run.OpponentLives) = (Math.Max(0, run.PlayerLives), Math.Max(0, run.OpponentLives));
        var damage = direct + extra;
        return new FightOutcome(results, playerWon ? damage : -damage);
    }

    /// <summary>
    /// Two and twice the margin of duels won, one more every two stages, raised by the stage's instability and a storm:
    /// the direct hit. The winner's bonuses that multiply it add the rest.
    /// </summary>
    public (int Direct, int Extra) Damage(RiftRun run, IReadOnlyList<bool> results, bool playerWon)
    {
        var wins = results.Count(won => won);
        var margin = Math.Abs((2 * wins) - RiftRun.HandSize);
        var percent = 100 + run.Stage.Instability + (run.Stage.Weather == SetKind.Storm ? run.Stage.WeatherValue : 0);
        // Five wins of seven give a margin of 3; on stage 3 at 100 percent the hit is 2 + 6 + 1 =
        // 9. The integer division adds nothing on stages 1 and 2.
        var hit = (double)(LeastDamage + (DamagePerMargin * margin) + ((run.Stage.Number - 1) / StagesPerExtraDamage)) * percent / 100;
        var direct = Math.Max(1, (int)hit);
        // Multiplies the hit before rounding down: 9 at 1.5 gives 13, so 4 is extra. The outer
        // maximum keeps the extra from going negative.
        var total = Math.Max(direct, (int)(hit * rules.Multiplier(run, playerWon, RiftBonus.Effect.OpponentLives)));

        // The first fight of the tutorial shows a win that knocks nobody out.
        if (IsTutorialFirstFight(run))
        {
            total = Math.Min(total, run.OpponentLives - 1);
            // Direct follows the capped total down, or the extra returned below would be negative.
            direct = Math.Min(direct, total);
        }

        return (direct, total - direct);
    }

    private List<bool> Roll(RiftRun run, IReadOnlyList<int> rates)
    {
        // Scripted results are used up from the front and bypass both the dice and the tutorial's
        // guaranteed win.
        if (run.ScriptedFights.Count > 0)
        {
            var scripted = run.ScriptedFights[0];
            run.ScriptedFights.RemoveAt(0);
            return scripted;
        }

        var dice = run.Dice();
        // Next(100) yields 0 to 99, so a rate of 0 never wins and 100 always does.
        var results = rates.Select(rate => dice.Next(100) < rate).ToList();
        // Turns slots into wins from the left until four are won. With wins at 0 and 5, slots 1
        // and 2 flip.
        for (var slot = 0; IsTutorialFirstFight(run) && results.Count(won => won) < FightOutcome.WinsNeeded; slot++)
            results[slot] = true;
        return results;
    }

    private static bool IsTutorialFirstFight(RiftRun run) => run.IsTutorial && run.Fights == 0;

    /// <summary>The shield takes the damage first; returns what gets through.</summary>
    private static int Absorb(int shield, int damage, Action<int> setShield)
    {
        var absorbed = Math.Min(shield, damage);
        setShield(shield - absorbed);
        return damage - absorbed;
    }

    private void AfterLoss(RiftRun run, int damage)
    {
        // Only the part of the multiplier above 1 heals: 1.25 on 10 damage gives 2, rounded down.
        var healed = (int)((rules.Multiplier(run, player: true, RiftBonus.Effect.OwnLives) - 1) * damage);
        // A player already at zero or below is not healed, so this bonus cannot undo a knockout.
        if (run.PlayerLives > 0)
            run.PlayerLives = Math.Min(run.PlayerMaxLives, run.PlayerLives + healed);
        run.PlayerShield += (int)((rules.Multiplier(run, player: true, RiftBonus.Effect.Shields) - 1) * damage);
    }

    /// <summary>What the stage's modifiers and weather do to both sides after each fight. None of it meets the shield.</summary>
    private void AfterFight(RiftRun run)
    {
        // Changes are capped at the maximum but not floored; Fight does that once the weather has
        // acted too.
        foreach (var modifier in run.Stage.Modifiers)
        {
            var change = modifier.Kind switch
            {
                ModifierKind.LivesUpPerRound => modifier.Value,
                ModifierKind.LivesDownPerRound => -modifier.Value,
                _ => 0,
            };
            if (modifier.ForPlayer)
                run.PlayerLives = Math.Min(run.PlayerMaxLives, run.PlayerLives + change);
            else
                run.OpponentLives = Math.Min(run.OpponentMaxLives, run.OpponentLives + change);
        }

        var value = run.Stage.WeatherValue;
        switch (run.Stage.Weather)
        {
            case SetKind.Blizzard:
                run.PlayerLives -= value;
                run.OpponentLives -= value;
                break;
            case SetKind.MagneticStorm:
                run.PlayerShield = Math.Max(0, run.PlayerShield - value);
                run.OpponentShield = Math.Max(0, run.OpponentShield - value);
                break;
            case SetKind.AshClouds:
                // The maximum stays at least 1, and lives are then cut to fit: 19 of 20 with a
                // value of 3 becomes 17 of 17.
                run.PlayerMaxLives = Math.Max(1, run.PlayerMaxLives - value);
                run.OpponentMaxLives = Math.Max(1, run.OpponentMaxLives - value);
                run.PlayerLives = Math.Min(run.PlayerLives, run.PlayerMaxLives);
                run.OpponentLives = Math.Min(run.OpponentLives, run.OpponentMaxLives);
                break;
            case SetKind.AuroraBorealis:
                RandomCard(run, run.PlayerHand).AddedPower += value;
                RandomCard(run, run.OpponentHand).AddedPower += value;
                break;
            case SetKind.Radioactivity:
                LowerRandomCard(run, run.PlayerHand, value);
                LowerRandomCard(run, run.OpponentHand, value);
                break;
            case SetKind.Wind:
                // Rerolls the wind for later reads, from -10 to 10 inclusive since the upper bound
                // is exclusive. The weather set must exist and hold at least one modifier.
                run.Stage.WeatherSet!.Modifiers[0] = run.Stage.WeatherSet.Modifiers[0] with
                {
                    Value = run.Dice().Next(-WindStrength, WindStrength + 1),
                };
                break;
        }
    }

    /// <summary>
    /// The hand must not be empty, or the index fails.
    /// </summary>
    private static RunCard RandomCard(RiftRun run, List<RunCard> hand) => hand[run.Dice().Next(hand.Count)];

    private void LowerRandomCard(RiftRun run, List<RunCard> hand, int levels)
    {
        var card = RandomCard(run, hand);
        card.Level = Math.Max(rules.Definition(card).LevelMin, card.Level - levels);
    }
}
