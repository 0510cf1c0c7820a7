/*
 * Plays one fight against a prepared server answer: it waits for the action button, builds a run
 * that holds the opponent's remaining lives, queues it for the next "therift.play" request, then
 * clicks and follows the playback to its end.
 */
using Quellix.Rifts.Run;
using Quellix.Sandbox.Api;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Bench;

/// <summary>A fight of the run screen, its answer arranged: the opponent left on these lives, struck for this much.</summary>
public static class RiftFights
{
    private const float PlaybackPatience = 15;

    private static readonly bool[] Results = [true, false, true, true, false, true, false];

    public static void Fight(this Journey journey, RiftScene scene, int opponentLives, int damages)
    {
        journey.Until(() => Journey.CanClick("action"), what: "the fight");
        var run = RunFixture.Run(STEP.PLAY);
        run["ai_lives"] = opponentLives;
        var answer = new { TheRift = run, results = Results, damages };
        journey.Sandbox.Faults.Once("therift.play", Fault.Body(RunFixture.Answer("therift.play", answer)));
        journey.Click("action");
        // The start is awaited first; otherwise the next wait would be met at once, before any
        // card fights.
        journey.Until(() => scene.AreCardsFighting, what: "the playback");
        journey.Until(() => !scene.AreCardsFighting, PlaybackPatience, "the playback's end");
    }
}
