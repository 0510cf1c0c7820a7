using static Quellix.Records.TutorialConfig;

namespace Quellix.Records;

/// <summary>One bubble of a tutorial script.</summary>
public sealed class TutorialLine(
    int orderInTutorial,
    string dialog,
    NPC npc,
    POSITION position,
    ACTION action = ACTION.NONE,
    CURSOR cursor = CURSOR.NONE,
    WAITFORACTION waitForAction = WAITFORACTION.NONE,
    HIGHLIGHT highlight = HIGHLIGHT.NONE)
{
    public int OrderInTutorial => orderInTutorial;
    public string Dialog => dialog;
    public NPC NPC => npc;
    public POSITION Position => position;
    public ACTION Action => action;
    public CURSOR Cursor => cursor;
    public WAITFORACTION WaitForAction => waitForAction;
    public HIGHLIGHT Highlight => highlight;

    /// <summary>The points that the hand visits, in order.</summary>
    public List<Vector2> CursorPos { get; set; } = [];

    public Rect HighlightRect { get; set; }

    /// <summary>Controls that the hands stay over while they move; they replace <see cref="CursorPos"/>.</summary>
    public List<Node> CursorTargets { get; private set; } = [];

    public TutorialLine SetCursorPos(List<Vector2> points)
    {
        CursorPos = points;
        return this;
    }

    public TutorialLine SetCursorTargets(List<Node> targets)
    {
        CursorTargets = targets;
        CursorPos = [.. targets.Select(target => target.Position.XY())];
        return this;
    }
}
