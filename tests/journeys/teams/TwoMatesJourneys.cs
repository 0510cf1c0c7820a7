/*
 * Plays one team battle with two clients at once, each running its own journey method. The host's
 * journey starts the guest's by name, invites that account, and after an exchange of emotes both
 * sides run the same PlayTheTeamBattle. The two share no variables: each waits for what the
 * other's actions make visible in its own game, so a step skipped on one side leaves the other
 * waiting until its patience runs out. The guest's findings come back as one string, which the
 * host compares once the guest's journey has ended.
 */
using Quellix.App;
using Quellix.Duel;
using Quellix.Net;
using Quellix.Teams;
using Quellix.Teams.Forfeit;
using Quellix.Teams.Lobby;
using Quellix.Teams.Result;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>
/// Two real clients in one team, formed by an invitation, against two bots: each tips the other's duel, and once both
/// tips have come they give up together, to the team result.
/// </summary>
public sealed class TwoMatesJourneys : OnlineJourney
{
    /// <summary>
    /// Given to the waits that end only when the other client, or the server on its behalf, has
    /// done something, since that client may still be launching or playing.
    /// </summary>
    private const float MatePatience = 120;

    private static TeamBattleMng Teams => TeamBattleMng.Instance;

    /// <summary>
    /// Instance may be null before the view exists, so this suits steps that come after the lobby
    /// has opened. The guest's first look at it uses a pattern that also copes with null.
    /// </summary>
    private static TeamBattleMatchmakingView Lobby => TeamBattleMatchmakingView.Instance!;

    [Journey]
    public void TwoMatesTalkThroughATeamBattleAgainstBots() => Legs(() =>
    {
        var host = Sandbox.Prepared(PreparedAccount.Regular);
        var guest = Sandbox.Prepared(PreparedAccount.Veteran);
        this.ReachHome(host);
        // The guest must be under way before the invitation, because InviteWhenOnline can click a
        // line only once that account is in the list.
        var companion = StartCompanion(nameof(TheGuestJoinsAndTalksBack), guest);

        this.OpenRoom("mode 20");
        Until(() => MatchmakingMng.Instance.IsTeamDraftOnline, what: "team matchmaking online");
        Click("My team");
        UntilSeen("Invite a player");
        InviteWhenOnline(guest);
        Until(() => Lobby.SecondPlace.Player?.ID == guest.Id, MatePatience, "the guest in the team");
        Moment("the mate joined");

        // The host's emote reaches the guest's bubble 1; the guest's answer comes to bubble 2.
        Pass(2);
        Lobby.TeamEmotesUI.Send((EmotesConfig.EMOTE)5);
        Until(() => Lobby.TeamEmotesUI.Shown(2) is not null, MatePatience, "the guest's emote");
        Moment("the guest's emote", settle: 0.3f);

        Click("Ready", Lobby);
        // The guest clicks Ready only after answering the emote, so this wait also covers its half
        // of the exchange.
        Until(() => Lobby.CanStartMatchmaking, MatePatience, "both ready");
        Click("Start", Lobby);
        PlayTheTeamBattle(out var sawTip);
        Assert.True(sawTip, "The guest's tip never showed on the host's hand.");
        Moment("the team result", settle: 6);

        // The team goes back to its lobby once both have left the result.
        this.ContinueFromTheResult();
        // The guest reports after leaving its own result view, so once this returns both mates
        // have left and the lobby can be awaited. A guest that saw no tip reports "no tip" and
        // fails the comparison.
        var guestSaw = UntilCompanionEnds(companion);
        Assert.Equal("emote from the host, tip from the host", guestSaw);
        this.UntilTheLobby();
    }, () => this.RestartShowsTheTeam(PreparedAccount.Regular));

    [Journey(IsCompanion = true)]
    public void TheGuestJoinsAndTalksBack()
    {
        SignInAsTheHostAsked();
        Launch();
        Click("Skip");
        this.UntilHome();
        UntilSeenLike("{0} invited you to join their team.", MatePatience);
        Click("Yes", GenericPopupView.Instance);
        // Finding itself in second place, with somebody in first, tells the guest that it has
        // entered the host's team and is not looking at a lobby of its own.
        Until(() => Lobby is { IsShown: true } && Lobby.FirstPlace.ShowsPlayer && Lobby.SecondPlace.Player?.ID == PlayerMng.Instance.Player.ID,
            MatePatience, "the host's team");

        Until(() => Lobby.TeamEmotesUI.Shown(1) is not null, MatePatience, "the host's emote");
        Lobby.TeamEmotesUI.Send((EmotesConfig.EMOTE)9);
        Click("Ready", Lobby);
        PlayTheTeamBattle(out var sawTip);
        this.ContinueFromTheResult();
        ReportToHost(sawTip ? "emote from the host, tip from the host" : "emote from the host, no tip");
    }

    private void InviteWhenOnline(Account guest)
    {
        // Each round takes one step at most: click the guest's line, close a list that lacks it,
        // or open the list. A guest who comes online late is thus found after a close and a
        // reopening. While a request runs nothing but the guest's line is clicked, so the list
        // isn't closed before it has loaded.
        Until(() =>
        {
            if (TeamBattleInviteView.Instance is { IsShown: true } list && list.Lines.FirstOrDefault(line => line.Player.ID == guest.Id) is { } line)
            {
                Click(line);
                return true;
            }

            if (TeamBattleInviteView.Instance is { IsShown: true } && !API.IsProcessingRequests)
                Click("close", TeamBattleInviteView.Instance);
            else if (!API.IsProcessingRequests)
                Click("invite", Lobby);
            Pass(1);
            return false;
        }, MatePatience, "the guest among the players to invite");
        UntilSeenLike("Team invitation sent to {0}");
        Click("OK", GenericPopupView.Instance);
    }

    // Each mate tips the other's hand while watching it, and waits in its own first round for the other's tip. The one
    // who sees a tip after sending one calls the vote, and the other agrees.
    private void PlayTheTeamBattle(out bool sawTip)
    {
        // Both clients run this same code, and the flags below belong to one client's run, so each
        // side decides for itself whether to call the vote or to join it.
        this.ReadyWhenFound();
        this.DraftByClicks();
        var (sent, saw, voted) = (false, false, false);
        this.PlayTeamDuelsToResult(() =>
        {
            var scene = BattleScene.Instance!;
            var battle = BattleMng.Instance.CurrentBattle!;
            if (!battle.Player.IsLocal && !sent)
            {
                // Takes the first card whose RoundPlayed is negative: with 0, 1, -1, -1 that is
                // slot 2. A hand without such a card would give -1 and fail on the index.
                var slot = battle.Player.CharacterList.FindIndex(card => card.RoundPlayed < 0);
                Click(scene.PlayerCards[slot]);
                UntilSeen("Advise your mate");
                Click("Send tip");
                UntilGone("Advise your mate");
                // Set once the panel has gone, so that a later turn of this callback doesn't tip
                // again.
                sent = true;
            }
            else if (battle.Player.IsLocal && !saw)
            {
                Until(() => Teams.CurrentTeamBattle!.ReceivedTips.Count > 0 && scene.BattleTips.Any(IsVisible), MatePatience, "the mate's tip");
                Moment("the mate's tip", settle: 0.3f);
                saw = true;
                // A mate whose own duel comes first sees a tip while sent is still false. It then
                // leaves the vote to the other and joins it through the meanwhile callback.
                if (sent)
                {
                    Click("Forfeit", scene);
                    voted = true;
                }
            }
        }, meanwhile: () =>
        {
            // The voted flag keeps the mate who called the vote from clicking again in the view,
            // and CanForfeit holds the click back until a vote can be given.
            if (!voted && TeamBattleForfeitView.Instance is { IsShown: true, CanForfeit: true } vote)
            {
                Moment("the mate's vote", settle: 0.3f);
                Click("Forfeit", vote);
                voted = true;
            }
        });
        // A missing tip from the mate isn't asserted here but handed out in sawTip, so that the
        // guest can report it to the host.
        Assert.True(sent, "No tip was sent.");
        Assert.True(TeamBattleResultView.Instance is { IsShown: true });
        sawTip = saw;
    }
}
