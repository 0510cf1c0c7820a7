using Quellix.Sandbox.Rift.Runs;

namespace Quellix.Sandbox.Rift;

/// <summary>
/// Plays a player's run by the rules alone, for tests and journeys that need a run at some point of its course, and
/// notes what the run met on its way. It plays plainly: the strongest offer onto its weakest slot, the first perk, and
/// the map's branches in turn.
/// </summary>
public sealed class RunPilot(RunService runs)
{
    public const int MostSteps = 3000;

    /// <summary>Plays until the run waits at a step for which <paramref name="stop"/> holds, or is over.</summary>
    public RunLog PlayUntil(Account account, Func<RiftRun, bool> stop, RunLog? log = null)
    {
        log ??= new RunLog();
        for (var steps = 0; steps < MostSteps; steps++)
        {
            var run = runs.Current(account) ?? throw new InvalidOperationException("The player has no run.");
            log.Note(runs, run);
            if (run.Step == RunStep.GameOver || stop(run))
                return log;
            Decide(account, run);
        }

        throw new InvalidOperationException($"The run did not end in {MostSteps} steps.");
    }

    public RunLog PlayToEnd(Account account) => PlayUntil(account, _ => false);

    private void Decide(Account account, RiftRun run)
    {
        switch (run.Step)
        {
            case RunStep.Play:
                runs.Play(account);
                break;
            case RunStep.Pick:
                PickStrongest(account, run);
                break;
            case RunStep.PickLeader or RunStep.PickOculus:
                runs.Pick(account, run.Step, 0, TargetOf(run));
                break;
            case RunStep.Perks:
                var perk = run.Perks[0];
                runs.Perk(account, 0, perk.IsTargeted ? run.PlayerHand.FindIndex(card => perk.Type != PerkType.Evo || runs.Perks.CanEvolve(card)) : -1);
                break;
            case RunStep.Map:
                runs.PickStage(account, run.Fights % run.Map.Paths.Count);
                break;
            case RunStep.Rest or RunStep.Shield or RunStep.Training:
                runs.EndStation(account, run.Step);
                break;
            default:
                throw new InvalidOperationException($"No decision for step {run.Step}.");
        }
    }

    /// <summary>The strongest offer onto the weakest slot, when it is the stronger; else a skip.</summary>
    private void PickStrongest(Account account, RiftRun run)
    {
        var best = run.Picks.Select((card, index) => (Power: runs.Rules.BasePower(card, card.Level), Index: index)).Max();
        var weakest = Enumerable.Range(0, RiftRun.HandSize).MinBy(slot => runs.Rules.Power(run, player: true, slot));
        if (best.Power > runs.Rules.Power(run, player: true, weakest))
            runs.Pick(account, RunStep.Pick, best.Index, weakest);
        else
            runs.Pick(account, RunStep.Pick, -1, -1);
    }

    /// <summary>The leader or Oculus held, else the slot with the lowest win rate, else the first.</summary>
    private int TargetOf(RiftRun run)
    {
        var kind = run.Step switch
        {
            RunStep.PickLeader => (Func<CardDefinition, bool>)(card => card.IsLeader),
            RunStep.PickOculus => card => card.IsOculus,
            _ => _ => false,
        };
        var held = run.PlayerHand.FindIndex(card => kind(runs.Rules.Definition(card)));
        if (held >= 0)
            return held;

        var rates = runs.Rules.WinRates(run);
        return rates.Count == 0 ? 0 : rates.ToList().IndexOf(rates.Min());
    }
}
