using Quellix.Rifts.Run;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Bench;

/// <summary>Fights on the run screen, the last a knock-out; the frames that count are those of the fights' playback.</summary>
public sealed class RiftBench : BenchJourney
{
    private const int Fights = 4;
    private const int FightDamages = 6;
    private const int StartingLives = 24;

    public override void Run()
    {
        Section = () => RiftScene.Instance switch
        {
            null => null,
            { AreCardsFighting: true } => "playback",
            _ => "other",
        };
        var scene = this.OpenRun(RunFixture.Run(STEP.PLAY));
        for (var fight = 0; fight < Fights; fight++)
            this.Fight(scene, fight == Fights - 1 ? 0 : StartingLives - FightDamages * (fight + 1), FightDamages);

        PlayIdle("rift");
        Figures.AddFrames("rift", Frames.Of("playback"), Frames.Of("playback", "other", IdleSection("rift")));
    }
}
