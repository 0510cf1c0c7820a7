using SkiaSharp;

namespace Quellix.Journeys;

// What fails every journey, whatever it is about, and the pictures of the tour.
public abstract partial class Journey
{
    private const float OffScreenTolerance = 4;

    private readonly List<string> problems = [];
    private readonly List<string> expectedErrors = [];
    private bool failedOnProblems;

    public List<string> Logged { get; } = [];

    private string TourFolder => Path.Combine(RepositoryRoot(), "artifacts", "tour", name + look);

    /// <summary>From now on, logged errors that contain this text are part of the story.</summary>
    public void ExpectError(string text) => expectedErrors.Add(text);

    /// <summary>Lets the screen settle, checks it and, in the window, saves its picture. With no settling, things may be in flight.</summary>
    public void Moment(string moment, float settle = 0.6f)
    {
        Pass(settle);
        SavePicture(moment);
        RunStandingChecks(settled: settle > 0);
    }

    /// <summary>The window's pixels.</summary>
    public SKBitmap Photograph() => window!.Photograph();

    internal static string RepositoryRoot()
    {
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(directory.FullName, "Quellix.slnx")))
            directory = directory.Parent!;
        return directory.FullName;
    }

    // What waits out of sight in a list, or is parked aside and deaf to the pointer, is off screen on purpose.
    private static bool LiesOffScreen(Selectable control)
    {
        for (var node = control.Node; node is not null; node = node.Parent)
        {
            if (node.IgnoresPointer || node.Alpha == 0 || (node != control.Node && node.Get<ScrollView>() is not null))
                return false;
        }

        var (screen, bounds) = (Screen.Bounds.Shrink(-OffScreenTolerance), control.Node.ScreenBounds);
        return !bounds.IsEmpty && !(screen.Contains(bounds.Min) && screen.Contains(bounds.Max));
    }

    private void WatchForProblems(bool verbose)
    {
        Resources.Pictures.Missed += key => problems.Add($"There is no picture \"{key}\".");
        Resources.Sounds.Missed += key => problems.Add($"There is no sound \"{key}\".");
        Log.MessageReceived += (message, trace, type) =>
        {
            Logged.Add(message);
            if (verbose)
                Console.WriteLine($"  {Time.Now,7:0.00} {message}");
            if (type >= LogType.Error && !expectedErrors.Exists(message.Contains) && !IsOwnFailureAfterFault(trace))
                problems.Add($"Logged: {message}\n{string.Join('\n', trace.Split('\n').Take(14))}");
        };
    }

    // Past a failed call, what the journey's own callbacks throw, its checks included, belongs to a story that has gone
    // another way.
    private bool IsOwnFailureAfterFault(string trace) =>
        IsFaultLeg && trace.Split('\n').FirstOrDefault(line => line.TrimStart().StartsWith("at ", StringComparison.Ordinal)) is { } thrower
        && (thrower.Contains("at Xunit.", StringComparison.Ordinal) || thrower.Contains("Quellix.Journeys.", StringComparison.Ordinal));

    internal void RunStandingChecks(bool settled)
    {
        problems.AddRange(Visible<Label>().Where(label => label.Overflows)
            .Select(label => $"\"{label.PlainText}\" overflows its box of {label.Node.Size} at {label.Node.Path}"));
        problems.AddRange(UntranslatedLabels());
        if (settled)
            problems.AddRange(LegibilitySteps.TooSmall());
        if (settled)
            problems.AddRange(Scenes.FindAll<Selectable>().Where(LiesOffScreen).Select(control => $"{control.Node.Path} lies off screen, at {control.Node.ScreenBounds}."));
        if (SeesTheSandbox)
            problems.AddRange(Sandbox.Calls.Unknown.Select(call => $"The sandbox does not know the call {call}."));
        FailOnProblems();
    }

    private void FailOnProblems()
    {
        if (problems.Count == 0)
            return;

        var found = string.Join("\n  ", problems.Distinct());
        problems.Clear();
        failedOnProblems = true;
        Assert.Fail(found);
    }

    private void SavePicture(string moment)
    {
        if (window is null)
            return;

        var number = Directory.CreateDirectory(TourFolder).GetFiles().Length + 1;
        using var photograph = Photograph();
        using var png = photograph.PeekPixels().Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 2))!;
        File.WriteAllBytes(Path.Combine(TourFolder, $"{number:00}-{moment}.png"), png.ToArray());
    }
}
