namespace Quellix.Engine.Tweens;

// Starting, stopping and advancing tweens. One with an owner ends silently when the owner is destroyed.
public partial class Tween
{
    /// <summary>The id that stands for no tween.</summary>
    public const int None = -1;

    private static readonly List<Tween> Running = [];
    private static int nextId;

    public static Tween Delay(float seconds, Action? call) => Delay(null, seconds, call);

    public static Tween Delay(Element? owner, float seconds, Action? call) => new Tween(owner, seconds, null, null).Then(call);

    public static Tween Value(Element? owner, float from, float to, float seconds, Action<float> write) =>
        Of(owner, () => from, to, seconds, write);

    /// <summary>Takes a property from whatever it holds when the tween begins.</summary>
    public static Tween Of(Element? owner, Func<float> read, float to, float seconds, Action<float> write) =>
        Of(owner, read, to, seconds, write, float.Lerp);

    public static Tween Of(Element? owner, Func<Vector2> read, Vector2 to, float seconds, Action<Vector2> write) =>
        Of(owner, read, to, seconds, write, Vector2.Lerp);

    public static Tween Of(Element? owner, Func<Vector3> read, Vector3 to, float seconds, Action<Vector3> write) =>
        Of(owner, read, to, seconds, write, Vector3.Lerp);

    public static Tween Of(Element? owner, Func<Color> read, Color to, float seconds, Action<Color> write) =>
        Of(owner, read, to, seconds, write, Color.Lerp);

    /// <summary>A tweener that swings a property about its value with dying force and leaves it as it was.</summary>
    public static Tween Punch(Element owner, Func<Vector3> read, Vector3 punch, float seconds, Action<Vector3> write, int swings = 4)
    {
        return Of(owner, read, punch, seconds, write, Swing).Eased(Ease.Linear).AsTweener();

        Vector3 Swing(Vector3 rest, Vector3 reach, float t) => rest + reach * MathF.Sin(t * swings * MathF.PI) * (1 - t);
    }

    /// <summary>Cancels the id tween with this id, if it still runs.</summary>
    public static void Cancel(int id) => StopWhere(id, static (tween, id) => tween.Id == id);

    /// <summary>Cancels the id tween in a handle and empties the handle.</summary>
    public static void Cancel(ref int id)
    {
        Cancel(id);
        id = None;
    }

    /// <summary>Cancels the id tweens and delayed calls bound to an object.</summary>
    public static void Cancel(Element owner) =>
        StopWhere(owner.Node, static (tween, node) => tween.Owner == node && !tween.IsTweener);

    /// <summary>Kills the tweeners and sequences bound to an object.</summary>
    public static void Kill(Element owner) =>
        StopWhere(owner.Node, static (tween, node) => tween.Owner == node && tween.IsTweener);

    /// <summary>Kills every tweener and sequence; id tweens go on.</summary>
    public static void KillAll() => StopWhere(true, static (tween, _) => tween.IsTweener);

    public static bool IsTweening(Element owner) => Running.Exists(tween => tween.Owner == owner.Node && !tween.IsDone);

    internal static void Reset() => Running.Clear();

    internal static void Update()
    {
        // Tweens started by a callback begin in the next frame.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var tween = Running[i];
            if (!tween.InSequence)
                tween.Seek((tween.realTime ? Time.Real : Time.Now) - tween.started);
        }

        Running.RemoveAll(static tween => tween.IsDone || tween.InSequence);
    }

    private static Tween Of<T>(Element? owner, Func<T> read, T to, float seconds, Action<T> write, Func<T, T, float, T> blend)
    {
        T from = default!;
        return new Tween(owner, seconds, () => from = read(), t => write(blend(from, to, t)));
    }

    private static void StopWhere<T>(T argument, Func<Tween, T, bool> matches)
    {
        foreach (var tween in Running)
        {
            if (matches(tween, argument))
                tween.Stop();
        }
    }
}
