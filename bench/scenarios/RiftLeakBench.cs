/*
 * Compares live memory after the second fight with that after the tenth, so that what the first
 * fights load does not count as growth, and records heap, textures and the worse of the two.
 */
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Bench;

/// <summary>Ten fights of one run in a row: what is still alive after the 10th against after the 2nd.</summary>
public sealed class RiftLeakBench : BenchJourney
{
    private const int Fights = 10;
    private const int Baseline = 2;
    private const int FightDamages = 2;
    private const int StartingLives = 24;

    public override void Run()
    {
        KeepsGameTime = true;
        var scene = this.OpenRun(RunFixture.Run(STEP.PLAY));
        (long Heap, long Textures) first = default;
        for (var fight = 1; fight <= Fights; fight++)
        {
            // Lives run from 22 after the first fight to 4 after the tenth, so none is a
            // knock-out.
            this.Fight(scene, StartingLives - FightDamages * fight, FightDamages);
            Pass(1);
            if (fight == Baseline)
                first = LiveMemory();
        }

        var (heap, textures) = Growth(first, LiveMemory());
        Figures["leak_rift_heap_percent"] = heap;
        Figures["leak_rift_texture_percent"] = textures;
        Figures["leak_rift_percent"] = Math.Max(heap, textures);
    }
}
