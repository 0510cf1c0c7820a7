/*
 * Plays duels back to back in one process and compares the live memory after two of them. Each
 * round plays to the result, clears the way to "Fight again" and, except after the last duel,
 * starts the next from there. Both measurements are taken at that same point, so they compare like
 * with like.
 */
using Quellix.Duel;
using Quellix.Sandbox.Duels;

namespace Quellix.Bench;

/// <summary>Thirty short duels in a row through "Fight again": what is still alive after the 30th against after the 5th.</summary>
public sealed class LeakBench : BenchJourney
{
    private const int Duels = 30;
    private const int Baseline = 5;
    private const int MostPopups = 10;
    private const float Patience = 60;

    // Both sides on one life: the first hit ends the duel.
    private static DuelPlan ShortDuel => new() { PlayerStarts = true, Life = 1, OpponentLife = 1, Bot = new() { Gestures = false } };

    public override void Run()
    {
        KeepsGameTime = true;
        var account = this.ReachDuel(ShortDuel);
        (long Heap, long Textures) first = default;
        for (var duel = 1; duel <= Duels; duel++)
        {
            this.PlayUntilResult(bet: 4);
            ReachFightAgain();
            // What the first five duels load once and keep is already in this baseline and does
            // not count as growth.
            if (duel == Baseline)
                first = LiveMemory();
            if (duel == Duels)
                Compare(first, LiveMemory());
            else
                FightAgain(account);
        }
    }

    private void ReachFightAgain()
    {
        Until(() => BattleScene.Instance!.ResultUI.IsRunning, Patience, "the result screen");
        // Each turn closes at most one popup with "OK", up to ten, until "Fight again" can be
        // clicked.
        for (var popup = 0; popup < MostPopups && !CanClick("Fight again"); popup++)
        {
            Until(() => CanClick("Fight again") || CanClick("OK"), Patience, "the way to the next duel");
            if (!CanClick("Fight again"))
                Click("OK");
        }

        Pass(2);
    }

    private void FightAgain(Account account)
    {
        // The plan is set before the click, since the click starts the next duel.
        Sandbox.PlanDuel(account, ShortDuel);
        Click("Fight again");
        this.UntilStep(BattleStep.PlayCard);
    }

    private void Compare((long Heap, long Textures) first, (long Heap, long Textures) last)
    {
        var (heap, textures) = Growth(first, last);
        Figures["leak_heap_percent"] = heap;
        Figures["leak_texture_percent"] = textures;
        // Heap growth of 3 percent and texture growth of 6 give 6, so neither can hide the other.
        // Memory that shrank counts as negative.
        Figures["leak_duels_percent"] = Math.Max(heap, textures);
        Figures["heap_mb_after_duel_5"] = first.Heap / 1048576.0;
        Figures["texture_mb_after_duel_5"] = first.Textures / 1048576.0;
    }
}
