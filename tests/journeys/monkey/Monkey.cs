/*
 * Drives a journey with weighted random actions, one for each call of Act. Act rolls for a kind of
 * action, which picks a target among the controls in reach or a point on the screen, notes it,
 * performs it through the journey and then has the standing checks run. Random choices come from
 * one seeded generator, so the order and number of draws are part of what makes a run repeat.
 * Notes and tallies build up alongside, for the caller to report at the end or on failure.
 */
using Quellix.App;

namespace Quellix.Journeys;

/// <summary>
/// Plays at random, from a seed so that a run replays: it presses, holds, drags and wheels what a player could reach,
/// taps anywhere, presses keys and types hostile text. The journey's standing checks follow every action.
/// </summary>
public sealed class Monkey(Journey journey, int seed)
{
    private const int Remembered = 16;
    private const float LongestDrag = 900;
    private const float LongestWait = 4;
    private const int MostNotches = 8;

    /// <summary>
    /// Drawn by index, so a change to the enum shifts what a seed presses.
    /// </summary>
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private readonly Queue<string> recent = [];
    private readonly Dictionary<string, int> places = [];
    private readonly HashSet<string> fieldsTyped = [];
    private int texts;

    /// <summary>
    /// Shared with the caller, which draws the areas to visit from it, so one seed settles both
    /// where the monkey goes and what it does there.
    /// </summary>
    public Random Dice { get; } = new(seed);

    public int Seed => seed;

    public int Actions { get; private set; }

    /// <summary>The latest actions, oldest first.</summary>
    public string Recent => string.Join("\n    ", recent);

    /// <summary>How many controls it pressed, held, dragged or wheeled in each view.</summary>
    public string Places => string.Join(", ", places.OrderByDescending(place => place.Value).Select(place => $"{place.Key} {place.Value}"));

    public string Typing => $"{texts} texts typed in {fieldsTyped.Count} fields";

    /// <summary>
    /// Counts first, so that the notes and a failure report carry the number of the action under
    /// way.
    /// </summary>
    public void Act()
    {
        Actions++;
        var roll = Dice.Next(100);
        // The bounds add up: 36 in 100 click, 6 hold, 10 drag, 8 wheel, 15 type, 11 press a key, 6
        // tap and 8 wait. A roll of 41 holds, 42 drags. Actions that find no target fall back to a
        // tap or a key, so the real shares vary with the screen.
        Action act = roll switch
        {
            < 36 => () => OnControl("click", journey.ClickAt),
            < 42 => () => OnControl("hold", journey.LongPressAt),
            < 52 => DragSomething,
            < 60 => WheelSomething,
            < 75 => TypeSomething,
            < 86 => PressAKey,
            < 92 => TapAnywhere,
            _ => Wait,
        };
        act();
        journey.RunStandingChecks(settled: false);
    }

    /// <summary>What a player could press, hold, drag, wheel or type in right now.</summary>
    public static List<Node> Controls() =>
        [.. Journey.Descendants(Scenes.Root).Where(node => node.Components.Any(IsControl) && Journey.IsReachable(node))];

    /// <summary>
    /// One running component of these kinds is enough to make its node a control.
    /// </summary>
    private static bool IsControl(Component part) =>
        part is { IsRunning: true } and (IClickHandler or IPressHandler or IDragHandler or IWheelHandler or IKeyboardTarget);

    private void OnControl(string verb, Action<Vector2> act)
    {
        if (PickControl() is not { } control)
        {
            TapAnywhere();
            return;
        }

        // Noted before acting, so that an action that throws is still the last one in the report.
        Remember($"{verb} {control.Path}");
        act(control.ScreenBounds.Center);
    }

    private void DragSomething()
    {
        // Two drags in three start on a control if there is one; the others start anywhere. The
        // end may lie outside the screen.
        var from = Dice.Next(3) > 0 && PickControl() is { } control ? control.ScreenBounds.Center : AnyPoint();
        var to = from + new Vector2(Spread(LongestDrag), Spread(LongestDrag));
        Remember($"drag {from} to {to}");
        journey.Drag(from, to);
    }

    private void WheelSomething()
    {
        var over = PickControl()?.ScreenBounds.Center ?? AnyPoint();
        // Only one time in four is there a sideways part, while the vertical part is always drawn,
        // from -8 to 8. Both can be 0.
        var notches = new Vector2(Dice.Next(4) == 0 ? Dice.Next(-MostNotches, MostNotches + 1) : 0, Dice.Next(-MostNotches, MostNotches + 1));
        Remember($"wheel {notches} at {over}");
        // The pointer goes first, so that the wheel turns over the chosen spot.
        journey.MovePointer(over);
        Input.FeedWheel(notches);
        journey.Pass(Dice.NextSingle());
    }

    private void TypeSomething()
    {
        var field = Input.Focus as TextField;
        // A focused field is kept two times in three, so that texts pile up in it; otherwise a
        // field in reach is clicked to take the focus.
        if (field is null || Dice.Next(3) == 0)
        {
            var fields = Controls().Select(node => node.Get<TextField>()).OfType<TextField>().ToList();
            if (fields.Count == 0)
            {
                PressAKey();
                return;
            }

            field = fields[Dice.Next(fields.Count)];
            Remember($"click {field.Node.Path}");
            journey.ClickAt(field.Node.ScreenBounds.Center);
        }

        // The text is drawn before the choice to submit; swapping them would change every later
        // draw of a seed.
        var (text, submits) = (HostileText.Pick(Dice), Dice.Next(4) == 0);
        (texts, _) = (texts + 1, fieldsTyped.Add(field.Node.Path));
        Remember($"type {Quoted(text)}{(submits ? " and Return" : "")}");
        journey.Type(text);
        if (submits)
            journey.Press(Key.Return);
    }

    private void PressAKey()
    {
        var (key, shift) = (Keys[Dice.Next(Keys.Length)], Dice.Next(4) == 0);
        // The clipboard is filled just before a paste, so pasting brings in hostile text too.
        if (key == Key.Paste)
            journey.Platform.Clipboard = HostileText.Pick(Dice);
        Remember($"press {(shift ? "Shift+" : "")}{key}{(key == Key.Paste ? $" of {Quoted(journey.Platform.Clipboard)}" : "")}");
        journey.Press(key, shift);
    }

    private void TapAnywhere()
    {
        var point = AnyPoint();
        Remember($"tap {point}");
        journey.ClickAt(point);
    }

    private void Wait()
    {
        var seconds = Dice.NextSingle() * LongestWait;
        Remember($"wait {seconds:0.00} s");
        journey.Pass(seconds);
    }

    /// <summary>
    /// Also tallies the view of the control it returns, so call it only for a control about to be
    /// used. Gives null when nothing is in reach.
    /// </summary>
    private Node? PickControl()
    {
        var controls = Controls();
        if (controls.Count == 0)
            return null;

        // The settings button is always in reach: it would otherwise draw the monkey away from where it was sent.
        var control = controls[Dice.Next(controls.Count)];
        // Drawn again just once: if 1 control in 10 is a settings button, its chance falls from 1
        // in 10 to 1 in 100, not to none.
        if (control.Path.Contains(nameof(SettingsButtonsView), StringComparison.Ordinal))
            control = controls[Dice.Next(controls.Count)];
        // The innermost view or scene on the path counts: "HomeView/ScrollView/button" is tallied
        // under HomeView.
        var place = control.Path.Split('/').LastOrDefault(IsPlace) ?? "elsewhere";
        places[place] = places.GetValueOrDefault(place) + 1;
        return control;
    }

    private static bool IsPlace(string name) =>
        name != nameof(ScrollView) && (name.EndsWith("View", StringComparison.Ordinal) || name.EndsWith("Scene", StringComparison.Ordinal));

    private Vector2 AnyPoint()
    {
        var bounds = Screen.Bounds;
        return bounds.Min + (bounds.Max - bounds.Min) * new Vector2(Dice.NextSingle(), Dice.NextSingle());
    }

    /// <summary>
    /// Spreads evenly to both sides of zero: a draw of 0.25 with a reach of 900 gives -450.
    /// </summary>
    private float Spread(float reach) => (Dice.NextSingle() * 2 - 1) * reach;

    /// <summary>
    /// Long texts are cut to 40 characters with their full length added, to keep the report
    /// readable. A cut through an emoji does no harm, as each half is escaped by itself.
    /// </summary>
    private static string Quoted(string text) =>
        text.Length > 40 ? $"\"{Escaped(text[..40])}…\" ({text.Length} characters)" : $"\"{Escaped(text)}\"";

    private static string Escaped(string text) =>
        string.Concat(text.Select(letter => char.IsControl(letter) || char.IsSurrogate(letter) ? $"\\u{(int)letter:x4}" : $"{letter}"));

    /// <summary>
    /// Keeps the latest 16 notes, which may cover fewer actions: clicking a field and typing in it
    /// leaves two notes under one number.
    /// </summary>
    private void Remember(string action)
    {
        recent.Enqueue($"{Actions}: {action}");
        if (recent.Count > Remembered)
            recent.Dequeue();
    }
}
