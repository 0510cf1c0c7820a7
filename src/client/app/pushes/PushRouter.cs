/*
 * Offers each push to five handlers in turn: session, duel, matchmaking, team and screens. A
 * handler compares the push's kind with the ones it knows and leaves the rest alone, so a push
 * that nobody claims simply runs through. The guards on the cases check the payload before it is
 * used, and one that fails them matches no case. The class keeps no state; the effects land in the
 * managers and views that it calls. Many pushes carry no data of their own and only prompt a
 * manager to fetch the current state.
 */
using Quellix.Collection;
using Quellix.Community.Chat;
using Quellix.Community.Toasts;
using Quellix.Duel;
using Quellix.Net;
using Quellix.Progression;
using Quellix.Rifts;
using Quellix.Rifts.Run;
using Quellix.Teams;
using Quellix.Teams.Emotes;
using Quellix.Teams.Lobby;
using Quellix.UI;

namespace Quellix.App;

/// <summary>Hands each push to whoever owns it. One with an unknown number or a malformed payload does nothing.</summary>
internal static class PushRouter
{
    /// <summary>
    /// A match does not end the round, so a kind named in two handlers would be acted on twice. The
    /// handlers run one after the other on the caller's thread, and an exception in one keeps the
    /// later ones from seeing the push.
    /// </summary>
    public static void Dispatch(PushMessage push)
    {
        ToSession(push);
        ToDuel(push);
        ToMatchmaking(push);
        ToTeam(push);
        ToScreens(push);
    }

    private static void ToSession(PushMessage push)
    {
        switch (push.Kind)
        {
            case Push.ValidateConnection:
                SocketMng.Instance.Validate(push.Payload);
                break;
            case Push.ConnectionValid:
                SocketMng.Instance.OnValidated();
                break;
            case Push.OtherDevice:
                Log.Info("Account connected on another app");
                GenericPopupView.Instance.Show(T._("Disconnected"), T._("Your account is connected on another device"));
                ServerMng.Instance.Logout();
                break;
            case Push.CardsChanged:
                // The push only says that something changed; the cards themselves are fetched from
                // the server.
                CardsDB.Instance.GetLastCardsDataFromServer();
                break;
            case Push.ClansChanged:
                ClansDB.Instance.GetLastClansDataFromServer();
                break;
        }
    }

    private static void ToDuel(PushMessage push)
    {
        // Handled before the check for a scene below, because this must also work when no battle
        // is on screen yet.
        if (push.Kind == Push.BattleChanged)
        {
            StatusHandler.ForceStatusInBattle();
            SocketMng.Instance.Acknowledge();
        }

        // Everything below draws in the battle scene or needs the opponent. Without both, the push
        // is dropped, not kept for later.
        if (BattleScene.Instance is not { } scene || BattleMng.Instance.CurrentBattle is not { } battle)
            return;

        var emotes = scene.OpponentInBattleUI.EmotesUI;
        switch (push.Kind)
        {
            // A number that is no member of the enum fails the guard and shows nothing.
            case Push.Emote when Enum.IsDefined((EmotesConfig.EMOTE)push.Value):
                emotes.ShowEmote((EmotesConfig.EMOTE)push.Value, battle.Opponent);
                break;
            // Both kinds share one call, and the comparison supplies the flag: HoverCard gives
            // true, UnhoverCard false.
            case Push.HoverCard or Push.UnhoverCard:
                scene.EnableCardHoverEffect(push.Kind == Push.HoverCard, push.Value);
                break;
            // Opening starts a card effect and an emote together; CloseGrumzBox has to end both.
            case Push.OpenGrumzBox:
                scene.EnableCardGrumzingEffect(true, push.Value);
                emotes.ShowEmote(EmotesConfig.EMOTE.GRUMZ, battle.Opponent);
                break;
            case Push.CloseGrumzBox:
                scene.EnableCardGrumzingEffect(false, push.Value);
                emotes.HideEmote();
                break;
        }
    }

    private static void ToMatchmaking(PushMessage push)
    {
        var matchmaking = MatchmakingMng.Instance;
        switch (push.Kind)
        {
            // The flag comes from the kind alone, and the payload is not read. The team draft pair
            // below works the same way.
            case Push.MatchmakingOffline or Push.MatchmakingOnline:
                matchmaking.IsOnline = push.Kind == Push.MatchmakingOnline;
                break;
            case Push.TeamDraftOffline or Push.TeamDraftOnline:
                matchmaking.IsTeamDraftOnline = push.Kind == Push.TeamDraftOnline;
                break;
            case Push.QueueStatus:
                MatchmakingView.Instance.SetMatchmaking(push.Payload);
                break;
            // Zero and negative numbers are ignored here.
            case Push.OpponentFound when push.Value > 0:
                matchmaking.FoundOpponent(push.Value);
                break;
            // Taken for an id, a word would end the duel in progress.
            case Push.BattleCreated when push.HasNumber && push.Value >= 0:
                // Zero is accepted here, unlike for OpponentFound, so the guard also asks whether
                // the payload held a number at all.
                matchmaking.OnBattleCreated(push.Value);
                break;
            case Push.LeftQueue:
                matchmaking.SetInQueue(false);
                break;
            // The name may itself contain the separator, so everything between the first and the
            // last part is joined again. "12:a:b:SGk=" gives player 12, the name "a:b" and the
            // message "Hi". "12:SGk=" leaves the name empty and is ignored.
            case Push.ChallengeReceived when push.Parts() is [var id, .. var name, var message]
                && PushMessage.IsNumber(id, out var playerID) && string.Join(':', name) is { Length: > 0 } playerName:
                matchmaking.OnReceivedChallengeFromPlayer(playerID, playerName, TolvikText.Base64Decode(message));
                break;
            case Push.ChallengeRefused:
                matchmaking.OnChallengeRefused();
                break;
        }
    }

    private static void ToTeam(PushMessage push)
    {
        var teams = TeamBattleMng.Instance;
        switch (push.Kind)
        {
            // The flag is set and the status requested even if the view does not exist; only the
            // banner is skipped then.
            case Push.TeamQueueStatus:
                teams.SetInMatchmakingInfo(true);
                TeamBattleMatchmakingView.Instance?.SetMatchmaking(push.Payload);
                teams.GetTeamBattleStatus();
                break;
            // The search for a mate is over: the team's lobby takes over from the queue's banner.
            case Push.QuickTeamFormed when Array.TrueForAll(push.Parts(), id => PushMessage.IsNumber(id, out _)):
                MatchmakingMng.Instance.SetInQueue(false);
                // The guard has checked each part, so the conversion meets nothing but numbers:
                // "12:34" gives the ids 12 and 34. One bad part drops the whole push.
                TeamBattleHandler.CreateTeamAndFindOpponents([.. push.Parts().Select(Raw.Int)], quickTeam: true);
                break;
            // With a current team, only a stop for that team counts: a push for team 5 leaves the
            // search of team 7 alone. Without one, any stop is accepted.
            case Push.TeamQueueStopped when teams.CurrentTeam is null || teams.CurrentTeam.ID == push.Value:
                teams.SetInMatchmakingInfo(false);
                TeamBattleMatchmakingView.Instance?.StopMatchmaking();
                teams.GetTeamBattleStatus();
                break;
            case Push.OpponentTeamFound when push.Value > 0:
                TeamBattleHandler.CreateTeamBattle(push.Value);
                break;
            case Push.TeamBattleCreated:
                teams.GetTeamBattleStatus();
                // The player's own queue flag is cleared as well, since the search has ended in a
                // battle.
                MatchmakingMng.Instance.SetInQueue(false);
                break;
            case Push.TeamChanged or Push.TeamBattleChanged:
                teams.GetTeamBattleStatus();
                break;
            case Push.TeamDuelChanged:
                teams.GetTeamBattleStatus();
                // CurrentScene changes as soon as a scene is asked for, so this also holds while
                // the fight is still loading.
                if (ScenesMng.Instance.CurrentScene == ScenesConfig.SCENE_FIGHT)
                    StatusHandler.ForceStatusInBattle();
                break;
            // Needs at least three parts: the first is skipped, the second is the name, the third
            // the team's id. Further parts are ignored.
            case Push.TeamInvitation when push.Parts() is [_, var name, var id, ..] && PushMessage.IsNumber(id, out var teamID):
                teams.OnTeamInviteReceived(name, teamID);
                break;

            // A peer's number: only an emote that the picker offers is shown.
            case Push.TeammateEmote when push.HasNumber && TeamEmotesUI.IsOffered(push.Value):
                teams.OnTeammateEmote((EmotesConfig.EMOTE)push.Value);
                break;
            case Push.AskTeammateHelp:
                BattleScene.Instance?.TeamMateInBattleUI.ShowNeedHelp();
                break;
            case Push.TeammateTip:
                BattleScene.Instance?.CardInBattleZoomedUI.TeamBattleTipUI.OnReceiveTip(push.Payload, isOwnTip: false);
                break;
        }
    }

    // The finder's name is a player's own: it is shown as it stands, never read as markup.
    private static void OnRiftPathFound(PushMessage push)
    {
        // Needs a running rift scene and exactly two parts, the encoded name and a numeric rarity.
        if (RiftScene.Instance is not { } scene || push.Parts() is not [var name, var rarity] || !PushMessage.IsNumber(rarity, out var number))
            return;

        // Decoding comes first: escaping the Base64 text would leave any markup inside the name
        // intact.
        var finder = RichText.Escape(TolvikText.Base64Decode(name));
        var path = RiftConfig.GetPathRarityName((RiftConfig.PATH_RARITIES)number, isPrismatic: false);
        scene.ShowPlayerFoundPathMessage(T._("{0} found a {1} path!", finder, path));
    }

    /// <summary>
    /// Reloads the progress, then refreshes only those views that are running.
    /// </summary>
    private static void OnMissionsProgressed()
    {
        MissionsProgressMng.Instance.LoadMissionsProgress();
        HomeView.Running?.RefreshNotificationsIcons();
        if (MissionsView.Instance is { IsRunning: true } missions)
            missions.RefreshSeasonNotification();
    }

    /// <summary>
    /// A push has one kind, so at most one of these conditions holds and their order does not
    /// matter.
    /// </summary>
    private static void ToScreens(PushMessage push)
    {
        if (push.Kind == Push.UnreadNotifications)
            NotificationsMng.Instance.SetUnreadNotifications((int)push.Value);
        if (push.Kind == Push.UnreadMessages)
            NotificationsMng.Instance.SetUnreadMessages((int)push.Value);
        if (push.Kind == Push.MissionsProgressed)
            OnMissionsProgressed();
        // The home screen's bounce waits for the cauldron to call back, and HomeView.Running is
        // read only at that moment. Without a cauldron view neither is refreshed.
        if (push.Kind == Push.CraftFinished)
            CauldronView.Instance?.RefreshCurrentRecipe(() => HomeView.Running?.RefreshCraftBounce());
        if (push.Kind == Push.RiftPathFound)
            OnRiftPathFound(push);
        if (push.Kind is Push.ClubChatAvailable or Push.ClubChatUnavailable)
            SettingsButtonsView.Instance.ClubChatAvailable = push.Kind == Push.ClubChatAvailable;

        if (push.Kind == Push.ClubChatLine)
            ClubChatMng.Instance.AppendMessage(push.Payload);
        if (push.Kind == Push.ClubChatSystemLine)
            ClubChatMng.AppendSystemMessage(push.Payload);
        // A payload that yields no notification is dropped here, before the view is asked for.
        if (push.Kind == Push.Toast && AdvancedNotification.FromPayload(push.Payload) is { } toast)
            AdvancedNotificationsView.Instance?.AddNewAdvancedNotification(toast);
    }
}
