namespace Quellix.Content.Art;

/// <summary>Chance that falls the same way on every machine and in every version, so that a picture never changes.</summary>
public sealed class Dice
{
    private ulong state = 0xCBF29CE484222325;

    public Dice(string name, int number = 0)
    {
        foreach (var letter in name)
            state = (state ^ letter) * 0x100000001B3;

        state ^= (ulong)number * 0xD1342543DE82EF95;
    }

    /// <summary>From 0 up to, but never, 1.</summary>
    public float Next()
    {
        var mixed = state += 0x9E3779B97F4A7C15;
        mixed = (mixed ^ mixed >> 30) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ mixed >> 27) * 0x94D049BB133111EB;
        return (mixed >> 40) / (float)(1 << 24);
    }

    public float Between(float low, float high) => low + (high - low) * Next();

    public int Below(int count) => (int)(Next() * count);

    public bool Chance(float odds) => Next() < odds;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Below(choices.Count)];
}
