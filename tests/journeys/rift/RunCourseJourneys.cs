/*
 * Plays runs of the Rift by clicking through the screens while the sandbox answers the calls.
 * StartFromTheHub logs in and hands over to PlayFromTheHub, which expects the home screen and
 * walks on to the run screen; journeys that need another account or dialogue setting log in
 * themselves and call the second directly. The full playthrough repeats a cycle: Settle waits for
 * the answer and its animations, then Play makes the move that the run's step asks for. The waits
 * between clicks matter, because steps and screens change while requests are pending.
 */
using Quellix.App;
using Quellix.Duel;
using Quellix.Net;
using Quellix.Rifts;
using Quellix.Rifts.Run;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Journeys;

/// <summary>
/// Runs that the sandbox plays by its rules, driven through the run screen as a player would: the tutorial talked through,
/// switches, fights, picks and perks until a side is knocked out. After every fight the screen shows the sandbox's lives.
/// </summary>
public sealed class RunCourseJourneys : Journey
{
    /// <summary>
    /// Bounds the playthrough's loop, so that a run that stops advancing fails on the end-of-stage
    /// check instead of looping forever. A guide's line clicked away uses up a turn just as a
    /// fight, a pick or a perk does.
    /// </summary>
    private const int MostMoves = 60;
    private const float AnimationsPause = 3;
    /// <summary>
    /// Long enough for one card dialogue to be spoken: the idle journey waits this long twice, and
    /// expects none the first time and exactly one the second.
    /// </summary>
    private const float IdleSeconds = 10.5f;
    private const float LongestMusicPause = 7;

    [Journey]
    public void ANewPlayersFirstRunIsPlayedToAKnockOut() => this.ThenRestart(PreparedAccount.Regular, () =>
    {
        var scene = StartFromTheHub();
        var run = RiftMng.Instance.CurrentRift!;
        Assert.Equal((STEP.PLAY, 1), (run.Step, run.Stage!.StageNumber));
        Assert.True(scene.RiftTutorialUI.IsTutorialRift(), "the first run's tutorial");

        var (fights, moments) = (0, 0);
        for (var move = 0; move < MostMoves && run.Step is not (STEP.MAP or STEP.GAMEOVER or STEP.NO_RUN); move++)
        {
            Settle(scene);
            // The step may change during the wait above, after the loop's own condition was
            // tested, so it is read again before a move is made on a finished stage.
            if (run.Step is STEP.MAP or STEP.GAMEOVER or STEP.NO_RUN)
                break;
            if (scene.RiftTutorialUI.CurrentLine is { Action: TUTORIAL_ACTION.TALK } && CanClick("next"))
            {
                Click("next");
                continue;
            }

            // The count tells fights from other moves: a switch, a pick or a perk leaves it
            // unchanged, and the lives are then not checked for that turn.
            var before = run.FightsCount;
            Play(scene, run);
            Settle(scene);
            if (run.FightsCount == before)
                continue;

            fights++;
            Assert.True(Sees($"{run.PlayerLives}/{run.PlayerMaxLives}"), $"the player's lives after fight {fights}");
            if (moments++ < 2)
                Moment($"after fight {fights}");
        }

        // A lost run has ended on the server by the time its summary shows.
        Assert.True(run.Step is STEP.MAP or STEP.GAMEOVER or STEP.NO_RUN, $"the run's end of stage, not {run.Step}");
        Assert.True(run.OpponentLives <= 0 || run.PlayerLives <= 0, "a knock-out");
        Moment("knock-out");
        // A step other than MAP here means that the run itself is over, so the journey ends
        // through the summary. With MAP the run goes on, and the rest of the journey checks the
        // guides and the way to the skills.
        if (run.Step != STEP.MAP)
        {
            UntilSeen("Run over");
            Click("Back");
            Until(() => HomeScene.Instance?.RiftView is { HasEntered: true }, what: "the Rift's hub");
            return;
        }

        // The guides say their last lines over the map, which waits for them before it takes a choice.
        Until(() => scene.RiftMapUI.Node.ActiveSelf, what: "the map");
        while (scene.RiftTutorialUI.CurrentLine is { Action: TUTORIAL_ACTION.TALK } && CanClick("next"))
            Click("next");
        // Passes in two cases: the tutorial is over, or it is still on but already lets the player
        // choose a station.
        Assert.False(scene.RiftTutorialUI.IsTutorialRift() && !scene.RiftTutorialUI.CanDoAction(TUTORIAL_ACTION.STATION));
        Assert.True(scene.RiftMapUI.IsPointingAtSkills, "the last line's \"follow me\" leads to the skills");
        Pass(1.5f);
        Moment("map");
        Click("Skills");
        Until(() => HomeScene.Instance?.RiftView is { HasEntered: true } && !API.IsProcessingRequests, what: "the Rift's hub");
        Assert.True(HomeScene.Instance!.RiftView.SkillTree.GetSkillPrefab(1)!.IsSparking, "the first skill, to be unlocked");
    });

    [Journey]
    public void AVeteransRunStartsWithoutTheBeginnersTutorial()
    {
        this.ReachHome(PreparedAccount.Veteran);
        SettingsMng.Instance.CurrentCharacterDialogsIndex = 0;
        var scene = PlayFromTheHub();
        Until(() => RunFixture.Offers("Fight"), what: "the first fight");
        Pass(1);
        Assert.False(scene.RiftTutorialUI.IsTutorialRift(), "no tutorial for a player with skills");
        // Both signs of a guide are checked, the button that advances its talk and the script's
        // first line, so either one showing fails the journey.
        Assert.False(CanClick("next") || Sees(T._(RiftTutorialScript.Lines[0].TalkString)), "no guide's line");

        // The first fight is the player's to start, with no switch asked for.
        var fights = RiftMng.Instance.CurrentRift!.FightsCount;
        Click("action");
        Settle(scene);
        Assert.Equal(fights + 1, RiftMng.Instance.CurrentRift!.FightsCount);
    }

    [Journey]
    public void ARunLeftForHomeIsResumedFromTheHub() => this.ThenRestart(PreparedAccount.Regular, () =>
    {
        var scene = StartFromTheHub();
        Until(() => CanClick("action") || CanClick("next"), what: "the first fight");
        // ToList reads the ids while the run screen is still up. A lazy query would be evaluated
        // only at the final comparison, after the scene has been left.
        var hand = scene.Rows.GetPlayerCards().Select(tile => tile.Card.ID).ToList();

        Click("Exit");
        UntilSeen("Leave the Rift");
        Moment("exit pop-up");
        Click("Home");
        this.UntilHome();
        // The player is already home, so the login in StartFromTheHub is not repeated. The hand is
        // then read from the current RiftScene.Instance, not from the scene that was left, and
        // must match slot by slot.
        PlayFromTheHub();
        Pass(2);
        Assert.Equal(STEP.PLAY, RiftMng.Instance.CurrentRift!.Step);
        Assert.Equal(hand, RiftScene.Instance!.Rows.GetPlayerCards().Select(tile => tile.Card.ID));
    });

    [Journey]
    public void ARunForfeitedFromItsExitEndsWithItsSummary() => this.ThenRestart(PreparedAccount.Regular, () =>
    {
        StartFromTheHub();
        Until(() => RunFixture.Offers("Fight") || CanClick("next"), what: "the first fight");
        Click("Exit");
        UntilSeen("Leave the Rift");
        Click("Forfeit");
        Click(T._("Yes"));
        UntilSeen("Run over");
        // The summary can show before the calls are answered, so the journey waits for the
        // client's run to reach NO_RUN before it looks at the calls made.
        Until(() => !API.IsProcessingRequests && RiftMng.Instance.CurrentRift?.Step == STEP.NO_RUN, what: "the run ended");
        Assert.Contains(Sandbox.Calls.Names, name => name == "therift.quit");
        Moment("forfeited");
        Click("Back");
        Until(() => HomeScene.Instance?.RiftView is { HasEntered: true }, what: "the Rift's hub");
    });

    [Journey]
    public void ARunForfeitedFromTheSettingsEndsWithItsSummaryAndCanBeShared() => this.ThenRestart(PreparedAccount.Regular, () =>
    {
        var account = Sandbox.Prepared(PreparedAccount.Regular);
        StartFromTheHub();
        Until(() => RunFixture.Offers("Fight") || CanClick("next"), what: "the first fight");
        Click("settings");
        Click("Forfeit current rift");
        Click(T._("Yes"));
        UntilSeen("Run over");
        Until(() => !API.IsProcessingRequests && RiftMng.Instance.CurrentRift?.Step == STEP.NO_RUN, what: "the run ended");
        // Checks the sandbox's side as well: the account must hold no run, whatever the client
        // shows.
        Assert.Null(Sandbox.World.Run(() => account.Rift.Run));
        Click("Share");
        UntilSeen("Shared !");
        Moment("forfeited and shared");
        Click("Back");
        Until(() => HomeScene.Instance?.RiftView is { HasEntered: true }, what: "the Rift's hub");
        Assert.True(Sees(T._("Lives : {0}", "-"), HomeScene.Instance!.RiftView), "no run on the hub");
    });

    [Journey]
    public void AnIdlePlayerHearsTheCardsTalk() => this.ThenRestart(PreparedAccount.Regular, () =>
    {
        this.ReachHome(PreparedAccount.Regular);
        SettingsMng.Instance.CurrentCharacterDialogsIndex = 1;
        // StartFromTheHub would set the dialogue index back to 0, so this journey logs in and sets
        // it to 1 before taking the second half of the way.
        var scene = PlayFromTheHub();
        Until(() => scene.Dialogs.Count > 0, what: "the run's dialogues");
        // The line is kept now because a spoken dialogue leaves the list: the count must drop by
        // one, and the first entry would then be another dialogue.
        var (waiting, line) = (scene.Dialogs.Count, scene.Dialogs[0].Lines![0].Text);

        // The cards keep quiet while a guide talks, and speak up once the tutorial waits for a move.
        Pass(IdleSeconds);
        Assert.True(scene.RiftTutorialUI.IsTalking && !Sees(line) && scene.Dialogs.Count == waiting, "no card talks over the guide");
        while (scene.RiftTutorialUI.IsTalking)
            Click("next");
        // The idle time is counted afresh once the guide has stopped talking; the first wait
        // passed during its talk and must not have used up a dialogue.
        Pass(IdleSeconds);
        UntilSeen(line);
        Assert.Equal(waiting - 1, scene.Dialogs.Count);
        Moment("dialogue");

        // Atmospheric music leaves long silences; set to always, the next track comes within a pause.
        Assert.DoesNotContain(Heard, IsRiftTrack);
        Click("settings");
        Click("Audio");
        Click("Rift music list");
        // The search is limited to the pop-up, so that the word is not matched on the screen
        // behind it.
        Click("Always", PopupsMng.Instance.GetModalPopup());
        Moment("rift music");
        Press(Key.Escape);
        Assert.Equal(1, SettingsMng.Instance.CurrentRiftMusicIndex);
        Until(() => Heard.Exists(IsRiftTrack), LongestMusicPause, "a Rift track");
    });

    private static bool IsRiftTrack(string clip) => clip.StartsWith("rift_music_", StringComparison.Ordinal);

    private RiftScene StartFromTheHub()
    {
        this.ReachHome(PreparedAccount.Regular);
        SettingsMng.Instance.CurrentCharacterDialogsIndex = 0;
        return PlayFromTheHub();
    }

    /// <summary>
    /// Goes from home through the modes and the Rift's room to the hub, then into the run. It
    /// starts a run or resumes the one in progress, as the journey that leaves for home relies on.
    /// </summary>
    private RiftScene PlayFromTheHub()
    {
        Click("Play");
        // The view can have entered before its modes are listed, so the wait also asks for at
        // least one child in the layout.
        Until(() => PlayView.Instance is { HasEntered: true } view && view.ModesLayout.Children.Count > 0, what: "the modes");
        Click("mode 99");
        Until(() => RoomView.Running is not null && !API.IsProcessingRequests, what: "the Rift's room");
        Click("Fight", RoomView.Running);
        Until(() => HomeScene.Instance?.RiftView is { HasEntered: true } && !API.IsProcessingRequests, what: "the Rift's hub");
        Click("Play", HomeScene.Instance!.RiftView);
        Until(() => RiftScene.Instance is { IsRunning: true } && !API.IsProcessingRequests, what: "the run screen");
        return RiftScene.Instance!;
    }

    /// <summary>
    /// Waits up to 20 seconds for pending requests and the fight's playback, then for a fixed
    /// pause, since animations can still run after both conditions hold.
    /// </summary>
    private void Settle(RiftScene scene)
    {
        Until(() => !API.IsProcessingRequests && !scene.AreCardsFighting, 20, "the answer and its playback");
        Pass(AnimationsPause);
    }

    /// <summary>
    /// Makes one move for the current step and does not wait for its outcome; the caller settles
    /// before and after. The order of the cases counts, as the guarded ones must be tried before
    /// the general ones.
    /// </summary>
    private void Play(RiftScene scene, Rift run)
    {
        var tutorial = scene.RiftTutorialUI;
        switch (run.Step)
        {
            // While the tutorial asks for a switch, the cards in positions 0 and 1 are traded
            // instead of starting the fight.
            case STEP.PLAY when tutorial.CurrentLine is { Action: TUTORIAL_ACTION.SWITCH }:
                Click(scene.Rows.GetPlayerCardByPosition(0)!);
                Click(scene.Rows.GetPlayerCardByPosition(1)!);
                break;
            case STEP.PLAY:
                Click("action");
                break;
            // An offer needs two clicks, the card offered and then a card of the hand that glows
            // as a possible target. With nothing offered the guard fails and the default presses
            // the action button.
            case STEP.PICK when scene.Rows.GetCardsToPick().FirstOrDefault() is { } offer:
                Click(offer);
                Click(scene.Rows.GetPlayerCards().First(tile => tile.IsGlowing));
                break;
            case STEP.PERKS when scene.Rows.GetPerksToPick().FirstOrDefault() is { } perk:
                Click(perk);
                // Only a targetable perk waits for a card of the hand; for the others the first
                // click is the whole move.
                if (perk.Perk.Targetable)
                    Click(scene.Rows.GetPlayerCards().First(tile => tile.IsGlowing));
                break;
            default:
                Click("action");
                break;
        }
    }
}
