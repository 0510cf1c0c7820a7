using Quellix.Rifts.Run;
using Quellix.Sandbox.Api;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Bench;

/// <summary>Fights on the run screen, the last a knock-out; the frames that count are those of the fights' playback.</summary>
public sealed class RiftBench : BenchJourney
{
    private const int Fights = 4;
    private const int FightDamages = 6;
    private const float PlaybackPatience = 15;

    private static readonly bool[] Results = [true, false, true, true, false, true, false];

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
        {
            Until(() => CanClick("action"), what: "the fight");
            var run = RunFixture.Run(STEP.PLAY);
            run["ai_lives"] = fight == Fights - 1 ? 0 : 24 - FightDamages * (fight + 1);
            var answer = new { TheRift = run, results = Results, damages = FightDamages };
            Sandbox.Faults.Once("therift.play", Fault.Body(RunFixture.Answer("therift.play", answer)));
            Click("action");
            Until(() => scene.AreCardsFighting, what: "the playback");
            Until(() => !scene.AreCardsFighting, PlaybackPatience, "the playback's end");
        }

        PlayFrames(60);
        Figures.AddFrames("rift", Frames.Of("playback"), Frames.Of("playback", "other"));
    }
}
