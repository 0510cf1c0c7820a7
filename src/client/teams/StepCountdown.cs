namespace Quellix.Teams;

/// <summary>
/// The draining bar of a team pop-up. It only shows the server's time: when it runs out, the pop-up asks for the
/// status once, a little later, and the answer says what comes next.
/// </summary>
public sealed class StepCountdown
{
    /// <summary>Leaves the server time to move the step on first.</summary>
    public const float AskDelay = 2;

    private float totalTime = 1;

    public float TimeLeft { get; private set; }

    /// <summary>Of the whole; may start above 1 when the clocks disagree.</summary>
    public float Fill => TimeLeft / totalTime;

    public void Start(float total, float left)
    {
        totalTime = total > 0 ? total : 1;
        TimeLeft = left;
    }

    /// <returns>Whether the time ran out in this frame.</returns>
    public bool Advance(float seconds)
    {
        if (TimeLeft <= 0)
            return false;

        TimeLeft -= seconds;
        if (TimeLeft > 0)
            return false;

        TimeLeft = 0;
        return true;
    }
}
