using Quellix.App;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts.Run;

/// <summary>
/// The run's built-in tutorial: two guides talk the first runs through, arrows point at what to do, and only the action that
/// the current line waits for gets through. The run screen and the map ask before acting and report what was done.
/// </summary>
public sealed partial class RiftTutorialUI : Component
{
    private const int LastStageIndex = 2;

    // A reopened screen at a step with no resume point goes on at the line that lets the run be played to its knock-out.
    private const int FreePlayLine = 22;

    private const float RemindPunch = 0.06f;
    private const float RemindSeconds = 0.4f;

    private List<RiftTutorialLine> riftTutorialLines = [];

    public RiftTutorialLine? CurrentLine { get; private set; }

    public int Order { get; private set; }

    private static Rift? Run => RiftMng.Instance.CurrentRift;

    private static int StageIndex => (Run?.Stage?.StageNumber ?? 1) - 1;

    public static bool IsTutorialDone(int stage, int order) =>
        stage > LastStageIndex || order >= RiftTutorialScript.Lines.Count || Run is { IsTutorial: false };

    public bool IsTutorialRift() => Run is { IsTutorial: true } && !IsTutorialDone(StageIndex, Order);

    public bool CanDoAction(TUTORIAL_ACTION action) =>
        !IsTutorialRift() || CurrentLine is null || CurrentLine.Action == action || CurrentLine.Action == TUTORIAL_ACTION.WIN;

    public bool CanSkip() => CurrentLine?.Action == TUTORIAL_ACTION.WIN;

    /// <summary>A guide is saying a line that waits for Next.</summary>
    public bool IsTalking => IsTutorialRift() && CurrentLine?.Action == TUTORIAL_ACTION.TALK && bubbleImg.Node.ActiveSelf;

    /// <summary>
    /// <see cref="CanDoAction"/> for a move the player tried: a refused one brings the line's bubble forward again, so that a
    /// press that does nothing still says what the tutorial waits for.
    /// </summary>
    public bool Allows(TUTORIAL_ACTION action)
    {
        if (CanDoAction(action))
            return true;

        Remind();
        return false;
    }

    /// <summary>The bubble of the line on show, brought forward: what to do, or the Next that it waits for.</summary>
    public void Remind()
    {
        if (CurrentLine is null || !bubbleImg.Node.ActiveSelf)
            return;

        Tween.Cancel(bubbleImg);
        bubbleImg.Node.Scale = Vector3.One;
        bubbleImg.PunchScale(new Vector3(RemindPunch), RemindSeconds);
    }

    public void ShowTutorial()
    {
        if (!IsTutorialRift() || Run is not { } run)
        {
            ClearTutorial();
            return;
        }

        riftTutorialLines = [.. RiftTutorialScript.Lines];
        var stage = StageIndex;
        if (HasCheckpointForStage(stage, run.Step))
            CurrentLine = GetCheckpointForStage(stage, run.Step);
        else
            CurrentLine = GetLineInOrder(FreePlayLine);
        Order = CurrentLine.Order;
        ShowLine();
    }

    public void OnAction(TUTORIAL_ACTION action)
    {
        if (!IsTutorialRift())
        {
            ClearTutorial();
            return;
        }

        if (action == CurrentLine?.Action)
            GoToNextLine();
    }

    public void OnTalkButton() => OnAction(TUTORIAL_ACTION.TALK);

    public RiftTutorialLine GetLineInOrder(int order) => riftTutorialLines.Find(line => line.Order == order) ?? riftTutorialLines[^1];

    public bool HasCheckpointForStage(int stage, STEP step) => riftTutorialLines.Exists(line => IsCheckpoint(line, stage, step));

    public RiftTutorialLine GetCheckpointForStage(int stage, STEP step) =>
        riftTutorialLines.Find(line => IsCheckpoint(line, stage, step)) ?? riftTutorialLines[^1];

    public void GoToNextLine()
    {
        Order++;
        if (!IsTutorialRift())
        {
            ClearTutorial();
            RiftScene.Instance?.RefreshActionButton();
            // The last line says "follow me" to where a Pardonyx is unlocked: the skills, from the map it is said over.
            if (Order == RiftTutorialScript.Lines.Count && RiftScene.Instance?.RiftMapUI is { IsRunning: true } map)
                map.PointAtSkills();
            return;
        }

        CurrentLine = GetLineInOrder(Order);
        ShowLine();
    }

    public void ShowLine()
    {
        ClearTutorial();
        RiftScene.Instance?.RefreshActionButton();
        if (CurrentLine is not { } line)
            return;

        if (line.Action == TUTORIAL_ACTION.TALK)
        {
            talkButton.SetActive(true);
            Say(line, line.TalkString);
            return;
        }

        if (RiftTutorialScript.Hints.TryGetValue(line.Action, out var hint))
            Say(line, hint);
        switch (line.Action)
        {
            case TUTORIAL_ACTION.SWITCH:
                arrowSwitch1.SetActive(true);
                break;
            case TUTORIAL_ACTION.DRAW or TUTORIAL_ACTION.LEADER:
                arrowDraw.SetActive(true);
                break;
            case TUTORIAL_ACTION.PERK:
                arrowPerk.SetActive(true);
                break;
            case TUTORIAL_ACTION.FIGHT:
                arrowActionBtn.SetActive(true);
                break;
        }
    }

    public void ClearTutorial()
    {
        foreach (var shown in (Element[])[arrowActionBtn, arrowSwitch1, arrowSwitch2, arrowDraw, arrowPerk, talkButton, bubbleImg])
            shown.SetActive(false);
        foreach (var guide in guides.Values)
            guide.SetActive(false);
        bubbleText.Text = "";
    }

    public void ShowDrawArrow() => Hint([TUTORIAL_ACTION.DRAW, TUTORIAL_ACTION.LEADER], shown: [arrowDraw], hidden: [arrowSwitch1]);

    public void ShowPerkArrow() => Hint([TUTORIAL_ACTION.PERK], shown: [arrowPerk], hidden: [arrowSwitch2]);

    public void ShowSwitchArrow1() =>
        Hint([TUTORIAL_ACTION.SWITCH, TUTORIAL_ACTION.DRAW, TUTORIAL_ACTION.LEADER], shown: [arrowSwitch1], hidden: [arrowDraw, arrowSwitch2]);

    public void ShowSwitchArrow2() =>
        Hint([TUTORIAL_ACTION.SWITCH, TUTORIAL_ACTION.PERK], shown: [arrowSwitch2], hidden: [arrowPerk, arrowSwitch1]);

    private void Say(RiftTutorialLine line, string key)
    {
        PlaceBubble(line.Action == TUTORIAL_ACTION.TALK);
        Guide(line.NPC).SetActive(true);
        bubbleImg.SetActive(true);
        bubbleText.Text = T._(key);
    }

    private static bool IsCheckpoint(RiftTutorialLine line, int stage, STEP step) =>
        line.StageCheckpoint == stage && line.StageCheckpointStep == step;

    private void Hint(TUTORIAL_ACTION[] actions, Element[] shown, Element[] hidden)
    {
        if (CurrentLine is null || !actions.Contains(CurrentLine.Action))
            return;

        foreach (var arrow in hidden)
            arrow.SetActive(false);
        foreach (var arrow in shown)
            arrow.SetActive(true);
    }
}
