using Quellix.App;

namespace Quellix.Journeys;

// Acting goes through the real input queue and hit test, so it reaches only what a player could reach.
public abstract partial class Journey
{
    private const float LongPressSeconds = 0.6f;
    private const int DragFrames = 8;

    /// <summary>Clicks the frontmost control with this whole text, or this node name, once it is enabled, uncovered and still.</summary>
    public void Click(string textOrName, Element? within = null) => ClickAt(Reach(() => Named(textOrName, within), $"\"{textOrName}\""));

    public void Click(Element target) => ClickAt(Reach(target));

    public void Hover(Element target) => MovePointer(Reach(target));

    public void LongPress(Element target) => Hold(Reach(target), LongPressSeconds);

    public void ClickAt(Vector2 screenPoint) => Hold(screenPoint, 0);

    public void LongPressAt(Vector2 screenPoint) => Hold(screenPoint, LongPressSeconds);

    public void MovePointer(Vector2 screenPoint)
    {
        Input.FeedPointer(screenPoint);
        Step();
    }

    public void Drag(Element target, Vector2 by)
    {
        var from = Reach(target);
        Drag(from, from + by);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        MovePointer(from);
        Input.FeedButton(down: true);
        for (var frame = 0; frame <= DragFrames; frame++)
            MovePointer(Vector2.Lerp(from, to, (float)frame / DragFrames));
        Input.FeedButton(down: false);
        Step();
    }

    /// <summary>Negative notches scroll down.</summary>
    public void Wheel(Element over, float notches)
    {
        Hover(over);
        Input.FeedWheel(new Vector2(0, notches));
        Pass(0.7f);
    }

    public void Press(Key key, bool shift = false)
    {
        Input.FeedKey(key, shift);
        Step();
    }

    public void Type(string text)
    {
        Input.FeedText(text);
        Step();
    }

    /// <summary>Clicks a field and types over what it holds.</summary>
    public void Type(TextField field, string text)
    {
        Click(field);
        Press(Key.SelectAll);
        Press(Key.Backspace);
        Type(text);
    }

    /// <summary>Whether a control with this whole text, or this node name, could be clicked right now.</summary>
    public static bool CanClick(string textOrName, Element? within = null) => Named(textOrName, within).Any(IsReachable);

    /// <summary>Where the frontmost such control could be clicked right now, without waiting for it to be still.</summary>
    public static Vector2? Clickable(string textOrName, Element? within = null) =>
        Named(textOrName, within).LastOrDefault(IsReachable)?.ScreenBounds.Center;

    private static IEnumerable<Node> Named(string textOrName, Element? within) => Descendants(within?.Node ?? Scenes.Root).Where(node =>
        node.Name == textOrName
        || (node.Get<Label>() is { } label && ReadsAs(Reading(label), textOrName)));

    // A journey names controls in English; in another language, their translation is what is on screen.
    private static bool ReadsAs(string shown, string text) =>
        shown.Equals(Normalised(text), StringComparison.OrdinalIgnoreCase)
        || shown.Equals(Normalised(TranslationMng.Instance.GetTranslatedText(text)), StringComparison.OrdinalIgnoreCase);

    // Walked with a stack of its own: nested iterators would leave garbage for every node of the tree, and a benchmark
    // that clicks would then measure collections that the game never causes.
    internal static IEnumerable<Node> Descendants(Node node)
    {
        var waiting = new Stack<Node>();
        waiting.Push(node);
        while (waiting.TryPop(out var next))
        {
            if (!next.ActiveSelf)
                continue;

            yield return next;
            for (var i = next.Children.Count - 1; i >= 0; i--)
                waiting.Push(next.Children[i]);
        }
    }

    internal static bool IsReachable(Node node)
    {
        var point = node.ScreenBounds.Center;
        if (!IsVisible(node) || !Screen.Bounds.Contains(point) || Pointer.HitTest(point) is not { } hit)
            return false;

        // A 3D object is picked by the camera, through an area that lies over it.
        var picked = hit.GetInParents<IPressHandler>() is not (null or Selectable) && node.Camera.Pick(point) is { } front
            && (front.IsUnder(node) || node.IsUnder(front));
        var direct = hit.IsUnder(node) || (node.IsUnder(hit) && hit.Components.Any(part => part is IClickHandler or IPressHandler));
        return picked || (direct && hit.GetInParents<Selectable>() is not { Interactable: false });
    }

    private Vector2 Reach(Element target) => Reach(() => [target.Node], target.Node.Path);

    private Vector2 Reach(Func<IEnumerable<Node>> candidates, string what)
    {
        Vector2? point = null;
        Until(() => IsAtRest(), what: $"{what} to be clickable");
        RunStandingChecks(settled: false);
        return point!.Value;

        // Slow drifting, as of a floating card, does not count as moving.
        bool IsAtRest()
        {
            (var previous, point) = (point, candidates().LastOrDefault(IsReachable)?.ScreenBounds.Center);
            return previous is { } before && point is { } now && Vector2.Distance(before, now) < 2;
        }
    }

    private void Hold(Vector2 screenPoint, float seconds)
    {
        MovePointer(screenPoint);
        Input.FeedButton(down: true);
        Step();
        Pass(seconds);
        Input.FeedButton(down: false);
        Step();
    }
}
