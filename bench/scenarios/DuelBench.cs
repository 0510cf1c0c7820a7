using Quellix.Duel;
using Quellix.Sandbox.Duels;

namespace Quellix.Bench;

/// <summary>A whole duel against the sandbox's bot; the frames that count are those of the rounds' playback.</summary>
public sealed class DuelBench : BenchJourney
{
    private const int Bet = 2;

    public override void Run()
    {
        Section = () => BattleScene.Instance switch
        {
            null => null,
            { CurrentStep: BattleStep.Versus } => "playback",
            _ => "other",
        };
        this.ReachDuel(new DuelPlan { Seed = 5, PlayerStarts = true, Life = 40, OpponentLife = 40 });
        PlayIdle("duel");
        this.PlayUntilResult(Bet);
        Until(() => BattleScene.Instance!.ResultUI.IsRunning, what: "the result screen");
        PlayFrames(90);

        Figures.AddFrames("duel", Frames.Of("playback"), Frames.Of("playback", "other", IdleSection("duel")));
    }
}
