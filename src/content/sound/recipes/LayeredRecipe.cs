/*
 * Parses the layers of an effect or ambience up front, which fixes its length and mastering, and
 * on Render mixes them one after another into a single buffer before mastering it.
 */
namespace Quellix.Content.Sound;

/// <summary>An effect, which lasts as long as its layers, or an ambience, whose layers go round a loop.</summary>
internal sealed class LayeredRecipe : IRecipe
{
    private const float LoopSeconds = 16;
    private const float EffectDecibels = -14;
    private const float EffectStretch = 0.1f;
    private const float LoopDecibels = -19;
    private const float LoopStretch = 2;

    private readonly Layer[] layers;
    private readonly Mastering mastering;

    public LayeredRecipe(SoundRow row, bool loops, Func<string, Patch> findVoice)
    {
        layers = [.. row["layers"].Split(';').Select(text => Layer.Parse(text, findVoice))];
        var (decibels, stretch) = loops ? (LoopDecibels, LoopStretch) : (EffectDecibels, EffectStretch);
        // The row's level is an offset in decibels: a level of 3 takes an effect from -14 to -11.
        // Mastering has to exist before Length, which needs its Tail.
        mastering = new Mastering(loops, Patch.Number(row["room"]), decibels + Patch.Number(row["level"]), stretch);
        Length = loops ? LoopSeconds : layers.Max(layer => layer.End) + mastering.Tail;
    }

    public float Length { get; }

    public float[] Render(Random random)
    {
        var samples = new float[Samples.Count(Length)];
        foreach (var layer in layers)
            layer.AddTo(samples, random);
        return mastering.Finish(samples);
    }
}
