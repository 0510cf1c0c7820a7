/*
 * Turns linear progress into eased progress by computing a curve's index from the enum's number,
 * so Families must keep the order of the groups in Ease.
 */
namespace Quellix.Engine.Tweens;

/// <summary>Evaluates the curves. Each family is given as its ease-in; the other two forms mirror it.</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    private static readonly Func<float, float>[] Families =
    [
        t => 1 - MathF.Cos(t * MathF.PI / 2),
        t => t * t,
        t => t * t * t,
        t => MathF.Pow(t, 4),
        t => MathF.Pow(t, 5),
        t => MathF.Pow(2, 10 * (t - 1)),
        t => 1 - MathF.Sqrt(1 - t * t),
        t => t * t * ((Overshoot + 1) * t - Overshoot),
        t => -MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((10 * t - 10.75f) * MathF.Tau / 3),
        t => 1 - BounceOut(1 - t),
    ];

    public static float At(this Ease ease, float t)
    {
        // The ends are set here because a curve can miss them: the exponential one gives about
        // 0.001 at 0.
        if (ease == Ease.Linear || t is <= 0 or >= 1)
            return Math.Clamp(t, 0, 1);

        // OutCubic is 8, so 7 splits into family 2, the cube, and form 1; at 0.5 it gives 1 -
        // 0.125 = 0.875.
        var (family, form) = Math.DivRem((int)ease - 1, 3);
        var easeIn = Families[family];
        return form switch
        {
            0 => easeIn(t),
            1 => 1 - easeIn(1 - t),
            _ => t < 0.5f ? easeIn(2 * t) / 2 : 1 - easeIn(2 - 2 * t) / 2,
        };
    }

    private static float BounceOut(float t)
    {
        // Four parabolas that meet at height 1, where x is 1, 2 and 2.5; the last ends at 0.125
        // squared + 0.984375 = 1.
        var x = t * 2.75f;
        var (apex, height) = x switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (x - apex) * (x - apex) + height;
    }
}
