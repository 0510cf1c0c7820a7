/*
 * Takes a player through forming, leaving and joining teams, the search, and the dialog that
 * announces a found battle. The first two journeys work the lobby by clicks and end with a check
 * after a restart. The other four start from UntilFoundOpens, which sets up a team with a bot in
 * the sandbox and returns while the found dialog is just opening; each then tries one kind of
 * input on it, or none that counts. Whether a ready was really sent is read from the sandbox's
 * recorded calls, not from the screen.
 */
using Quellix.App;
using Quellix.Duel;
using Quellix.Teams;
using Quellix.Teams.Found;
using Quellix.Teams.Lobby;
using Quellix.UI;

namespace Quellix.Journeys;

public sealed class TeamLobbyJourneys : OnlineJourney
{
    /// <summary>
    /// The null-forgiving mark checks nothing at run time: with no instance the first member access
    /// throws. The random team's wait therefore matches on Instance itself.
    /// </summary>
    private static TeamBattleMatchmakingView Lobby => TeamBattleMatchmakingView.Instance!;

    [Journey]
    public void ATeamIsFormedFromTheRoomReadiedQueuedAndFound() => Legs(() =>
    {
        this.ReachHome(PreparedAccount.Regular);
        this.OpenRoom("mode 20");
        Until(() => MatchmakingMng.Instance.IsTeamDraftOnline, what: "team matchmaking online");
        Moment("the team draft room", settle: 1);
        Click("My team");
        UntilSeen("Invite a player");
        Moment("the lobby");

        Click("invite", Lobby);
        Until(() => TeamBattleInviteView.Instance!.Lines.Any(), what: "players to invite");
        Moment("players to invite");
        var mate = TeamBattleInviteView.Instance!.Lines.First();
        Click(mate);
        UntilSeenLike("Team invitation sent to {0}");
        // The confirmation is closed first, since the steps after it click in the lobby again.
        Click("OK", GenericPopupView.Instance);
        Until(() => Lobby.SecondPlace.ShowsPlayer, what: "the mate in the lobby");

        Click("emotes", Lobby);
        Until(() => Lobby.TeamEmotesUI.IsPickerOpen && CanClick("Emote 3", Lobby), what: "the emotes");
        Pass(1);
        Click("Emote 3", Lobby);
        Until(() => Lobby.TeamEmotesUI.Shown(1) is not null, what: "the emote in its bubble");

        Click("Ready", Lobby);
        Until(() => Lobby.CanStartMatchmaking, what: "the start of the search");
        Moment("ready to search");
        Click("Start", Lobby);
        // Start, Stop and Start again prove that a stopped search can be resumed; each click waits
        // for the state that the one before it brings.
        Until(() => Lobby.CanStopMatchmaking, what: "the search");
        Click("Stop", Lobby);
        Until(() => Lobby.CanStartMatchmaking, what: "the search stopped");
        Click("Start", Lobby);

        Until(() => TeamBattleFoundView.Instance is { IsShown: true }, patience: 30, what: "the team battle found");
        Moment("found");
        Click("Ready", TeamBattleFoundView.Instance);
        // The negated pattern also holds when the view is gone, so this passes whether the dialog
        // stays with its Ready spent or has already closed.
        Until(() => TeamBattleFoundView.Instance is not { CanReady: true }, what: "the ready sent");
        Moment("ready in the found pop-up");
    }, () => this.RestartShowsTheTeam(PreparedAccount.Regular));

    [Journey]
    public void ARandomTeamHidesItsMateAndAnInvitationIsTakenInTime() => Legs(() =>
    {
        var me = this.ReachHome(PreparedAccount.Regular);
        this.OpenRoom("mode 20");
        Until(() => MatchmakingMng.Instance.IsTeamDraftOnline, what: "team matchmaking online");
        Click("Random team");
        // The mate may stand in either place, so one anonymous place of the two is enough.
        Until(() => TeamBattleMatchmakingView.Instance is { IsShown: true } lobby && (lobby.FirstPlace.ShowsAnonymous || lobby.SecondPlace.ShowsAnonymous),
            patience: 30, what: "a random team");
        Moment("a random team");
        Assert.False(TeamBattleMng.Instance.CurrentTeam!.IsManualTeam);

        Click("Leave", Lobby);
        UntilSeen("Do you really want to leave your team?");
        Click("Yes", GenericPopupView.Instance);
        Until(() => TeamBattleMng.Instance.CurrentTeam is null && !Lobby.IsShown, what: "the team left");
        Assert.False(MatchmakingMng.Instance.InQueue, "The queue's banner stays after the random team was left.");

        // A message that takes an invitation's place keeps its own text, and stays when the invitation's time is up.
        Sandbox.World.Run(() => Sandbox.World.Teams.InviteFromBot(me));
        UntilSeenLike("{0} invited you to join their team.");
        GenericPopupView.Instance.Show(T._("Wait!"), T._("Can't leave a team while in matchmaking"));
        // Eleven seconds outlast the invitation's countdown, so its end falls while the other
        // message is up in the same pop-up.
        Pass(11);
        Assert.True(GenericPopupView.Instance.IsShown && Sees("Can't leave a team while in matchmaking", GenericPopupView.Instance),
            "The invitation's countdown hid the message that replaced it.");
        Assert.False(Sees("seconds left", GenericPopupView.Instance), "The invitation's countdown writes into another message.");
        Click("OK", GenericPopupView.Instance);

        Sandbox.World.Run(() => Sandbox.World.Teams.InviteFromBot(me));
        UntilSeenLike("{0} invited you to join their team.");
        Moment("an invitation");
        // Four seconds of the countdown go by first, so Yes is answered from a running invitation
        // and not a fresh one.
        Pass(4);
        Click("Yes", GenericPopupView.Instance);
        // This is the bot's team, so the bot holds the first place and the player the second.
        Until(() => Lobby.IsShown && Lobby.FirstPlace.ShowsPlayer && Lobby.SecondPlace.Player?.ID == me.Id, what: "the bot's team");
        Moment("in the bot's team");
    }, () => this.RestartShowsTheTeam(PreparedAccount.Regular));
    [Journey]
    public void ReadyIsTakenAsTheFoundDialogOpens() => ReadyAsTheFoundDialogOpens();

    [Journey(Size = "1024x768")]
    public void ReadyIsTakenAsTheFoundDialogOpensOnASquarerScreenInGerman()
    {
        // Set before the shared steps reach home, so that the dialog is laid out with the German
        // texts from the start.
        Platform.Locale = "de-DE";
        ReadyAsTheFoundDialogOpens();
    }

    [Journey]
    public void ReturnReadiesInTheFoundDialog()
    {
        var found = UntilFoundOpens();
        // Unlike the journeys that click during the unfolding, this one waits for the dialog to
        // rest, so only the key is on trial.
        Until(() => found is { IsShown: true, IsOpening: false }, what: "the found dialog at rest");
        Press(Key.Return);
        Until(() => Sandbox.Calls.Named("teambattles.ready").Any(), what: "the ready to leave on Return");
        Assert.False(found.CanReady);
    }

    [Journey]
    public void AFoundBattleLeftUnreadiedStaysUpAndIsCalledOffWithAWord()
    {
        var found = UntilFoundOpens();
        Until(() => found is { IsShown: true, IsOpening: false }, what: "the found dialog at rest");

        // Neither Escape nor a click beside it puts the dialog away while the battle waits for its players.
        Press(Key.Escape);
        // Screen coordinates have their origin in the middle: at a width of 1024 this is x = -472,
        // 40 in from the left edge.
        ClickAt(new Vector2((-Screen.Size.X / 2) + 40, 0));
        Pass(1);
        Assert.True(found.IsShown, "The found dialog was put away before the battle started or was called off.");

        UntilSeen("Team battle cancelled", patience: 60);
        Assert.True(Sees("Not every player was ready in time."));
        Assert.False(found.IsShown);
        Assert.True(Lobby.IsShown, "The team is not back in its lobby.");
        Moment("a battle called off");
    }

    // A player who sees the dialog coming clicks its Ready at once, while it still unfolds over the lobby.
    private void ReadyAsTheFoundDialogOpens()
    {
        var found = UntilFoundOpens();
        // Guards the journey's point: on a dialog already at rest the click would pass without
        // testing the unfolding.
        Assert.True(found.IsOpening, "The found dialog is already still.");

        // Pressed in the unfolding's first frame, let go a tenth of a second later, as a quick player does.
        Input.FeedPointer(RestingCentre(found.ReadyButton.Node, found.Frame));
        Input.FeedButton(down: true);
        // Press and release each get a step of their own, with time between them, so the button
        // moves under a pointer that stays put.
        Step();
        Pass(0.1f);
        Input.FeedButton(down: false);
        Step();
        Until(() => Sandbox.Calls.Named("teambattles.ready").Any(), what: "the ready to leave");
        Assert.True(found.IsShown, "The found dialog closed on a click at its Ready.");
        Until(() => !found.CanReady, what: "the ready taken");
        Moment("ready as the dialog opens");
    }

    // A team with a bot mate, readied in the lobby: the queue finds it a team of bots.
    private TeamBattleFoundView UntilFoundOpens()
    {
        var me = this.ReachHome(PreparedAccount.Regular);
        Sandbox.Arrange(world =>
        {
            var account = world.Accounts.Get(me.Id);
            world.Teams.Join(account, world.Teams.InviteFromBot(account).Id);
        });
        // The join was made in the sandbox, so the client has to ask for its status before the
        // lobby can show the team.
        TeamBattleMng.Instance.GetTeamBattleStatus();
        Until(() => Lobby.IsShown && CanClick("Ready", Lobby), what: "the lobby with its Ready");
        Click("Ready", Lobby);
        // Watches for the first active pop-up node instead of waiting for the dialog to rest,
        // because callers need it while IsOpening still holds.
        Until(() => TeamBattleFoundView.Instance!.Node.GetAllInChildren<MotionPopup>().Any(popup => popup.Node.ActiveSelf), patience: 30,
            what: "the found dialog to begin to open");
        return TeamBattleFoundView.Instance!;
    }

    // Where a control of an unfolding pop-up will rest: its frame unfolds across, from its centre.
    private static Vector2 RestingCentre(Node control, Node frame)
    {
        // The frame is scaled across only, so the control's distance from the middle is divided by
        // that scale and its height is kept. With the middle at 0, a control now at 30 and a scale
        // of 0.25, it will rest at 120. At scale 0 there is nothing to divide by, and the middle
        // is returned.
        var (at, middle, across) = (control.ScreenBounds.Center, frame.ScreenBounds.Center, frame.Scale.X);
        return new Vector2(across > 0 ? middle.X + ((at.X - middle.X) / across) : middle.X, at.Y);
    }
}
