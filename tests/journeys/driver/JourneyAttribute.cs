namespace Quellix.Journeys;

/// <summary>Marks a method of a <see cref="Journey"/> class to be played, in a process of its own.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class JourneyAttribute : Attribute
{
    /// <summary>It looks at pixels, so it only runs in the real window.</summary>
    public bool NeedsWindow { get; init; }

    /// <summary>The window's size, such as "1024x768", when it is not the run's.</summary>
    public string? Size { get; init; }

    /// <summary>It is only played beside another journey, as a second client of that journey's sandbox.</summary>
    public bool IsCompanion { get; init; }

    /// <summary>It is only played when another journey starts it, in a folder that journey chose.</summary>
    public bool IsStartedByAnother { get; init; }
}
