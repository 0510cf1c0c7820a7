/*
 * Draws all its numbers from one shared generator, so the order of calls decides what each
 * receives after seeding.
 */
namespace Quellix.Engine;

/// <summary>The game's chance. Seeding it makes a run repeatable.</summary>
public static class Dice
{
    private static Random random = new();

    public static void Seed(int seed) => random = new Random(seed);

    public static float Range(float min, float max) => min + random.NextSingle() * (max - min);

    public static int Range(int min, int maxExclusive) => random.Next(min, maxExclusive);

    /// <summary>
    /// An empty list throws.
    /// </summary>
    public static T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public static Vector2 InsideUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Range(0, MathF.Tau));
        // The root spreads points evenly over the area: a draw of 0.25 gives radius 0.5, which
        // encloses a quarter of the disc.
        return new Vector2(cos, sin) * MathF.Sqrt(random.NextSingle());
    }

    public static Vector3 InsideUnitSphere()
    {
        // Redraws points of the cube that miss the sphere; about 52% hit.
        while (true)
        {
            var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1)
                return point;
        }
    }
}
