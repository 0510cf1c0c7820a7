using Quellix.App;
using static Quellix.Records.TutorialConfig;

namespace Quellix.UI;

/// <summary>Plays a tutorial script over whatever screen is up: a bubble, a guide and pointing hands for each line.</summary>
public sealed partial class TutorialView : Component
{
    private List<TutorialLine> currentTutorialLines = [];
    private TutorialLine? currentTutorialLine;
    private bool waitsForTouch;
    private long shownInFrame;

    public static TutorialView Instance => Sole<TutorialView>();

    /// <summary>Replaces any script that is running. The list is not changed.</summary>
    public void StartTutorial(IEnumerable<TutorialLine> tutorialLines)
    {
        SetActive(true);
        currentTutorialLines = [.. tutorialLines.OrderBy(line => line.OrderInTutorial)];
        ShowNextTutorialLine();
    }

    public void ShowNextTutorialLine()
    {
        cursors.DestroyChildren();
        stage.DestroyChildren();
        if (currentTutorialLines is not [var line, ..])
        {
            EndTutorial();
            return;
        }

        currentTutorialLines.RemoveAt(0);
        (currentTutorialLine, shownInFrame) = (line, Time.FrameCount);
        waitsForTouch = line.WaitForAction != WAITFORACTION.NONE;
        shield.SetActive(!waitsForTouch);
        stage.Add(Speech(line));
        if (line.Cursor is CURSOR.HAND or CURSOR.HAND_FROM_UNDER)
        {
            var fromUnder = line.Cursor == CURSOR.HAND_FROM_UNDER;
            cursors.Holding(line.CursorTargets.Count > 0
                ? line.CursorTargets.Select(target => Hand(target.Position.XY(), fromUnder).With(new FollowPosition(target)))
                : line.CursorPos.Select(point => Hand(point, fromUnder)));
        }
    }

    public void EndTutorial() => SetActive(false);

    /// <summary>Forgets the script but leaves its line on screen.</summary>
    public void ResetTutorial() => (currentTutorialLines, currentTutorialLine) = ([], null);

    protected override void Update()
    {
        // The press that brought a line up does not also dismiss it.
        if (waitsForTouch && Pointer.PressedInFrame == Time.FrameCount && shownInFrame != Time.FrameCount)
            ShowNextTutorialLine();
    }

    private void OnTutorialLineAction()
    {
        if (currentTutorialLine?.Action == ACTION.DISCORD_POPUP && PlayerMng.Instance.PlayerOrNull?.LevelNumber <= 1)
            HomeView.Running?.OnDiscord();
        ShowNextTutorialLine();
    }
}
