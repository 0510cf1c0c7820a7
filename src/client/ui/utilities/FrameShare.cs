namespace Quellix.UI;

/// <summary>
/// One <see cref="FrameBudget"/> that many callers draw on in a frame, such as every holder that wants its card: the
/// first to ask in a frame starts that frame's share.
/// </summary>
public sealed class FrameShare(FrameBudget budget)
{
    private long frame = -1;
    private bool spent;

    /// <summary>Whether some of this frame's share is left.</summary>
    public bool IsLeft
    {
        get
        {
            StartFrame();
            return !spent;
        }
    }

    /// <summary>Counts a step done in this frame.</summary>
    public void Spend()
    {
        StartFrame();
        spent = budget.Spend();
    }

    private void StartFrame()
    {
        if (frame == Time.FrameCount)
            return;

        (frame, spent) = (Time.FrameCount, false);
        budget.Restart();
    }
}
