/*
 * Maps the team's data to the screens that are open. GetTeamBattleStatus passes each answer to
 * Dispatch: no team closes everything, a team without a battle leads to the lobby, and a team
 * battle goes to ShowStep, which opens the screen of its step and closes those of others. The same
 * path runs on every refresh, so its steps must bear repeating. The stage last entered is
 * remembered in currentStep, which lets a change be told from a repeat.
 */
using Quellix.App;
using Quellix.Duel;
using Quellix.Teams.Deck;
using Quellix.Teams.Draft;
using Quellix.Teams.Emotes;
using Quellix.Teams.Forfeit;
using Quellix.Teams.Found;
using Quellix.Teams.Lobby;
using Quellix.Teams.Result;
using Quellix.UI;

namespace Quellix.Teams;

// Makes the screens follow the team.
public sealed partial class TeamBattleMng
{
    /// <summary>
    /// The stage the screens last reached, which can lag behind the server's step: ShowResult
    /// leaves it alone while a duel is on screen. ForgetTeam sets it back to None.
    /// </summary>
    private Stage currentStep;

    /// <summary>
    /// Bans and picks share one stage, so passing from one to the other plays no sound.
    /// </summary>
    private enum Stage
    {
        None,
        Ready,
        BansPicks,
        Decks,
        Battles,
        Result,
    }

    /// <summary>
    /// ForgetTeam closes every value of this enum. A new value also needs an arm in Find, or Open
    /// and Close silently do nothing for it.
    /// </summary>
    private enum View
    {
        Lobby,
        Invitations,
        Found,
        PicksAndBans,
        DeckBuilder,
        Result,
        Forfeit,
    }

    private static bool IsInDuelScreen => BattleScene.Instance is not null;

    private static ITeamView? Find(View view) => view switch
    {
        View.Lobby => TeamBattleMatchmakingView.Instance,
        View.Invitations => TeamBattleInviteView.Instance,
        View.Found => TeamBattleFoundView.Instance,
        View.PicksAndBans => TeamBattlePicksAndBansView.Instance,
        View.Forfeit => TeamBattleForfeitView.Instance,
        View.Result => TeamBattleResultView.Instance,
        View.DeckBuilder => TeamBattleDeckBuilderView.Instance,
        _ => null,
    };

    /// <summary>Shows the mate's emote where the team meets at this step; other steps have nowhere to show it.</summary>
    public void OnTeammateEmote(EmotesConfig.EMOTE emote)
    {
        if (CurrentTeam is null)
            return;

        // Null here means a team without a battle, since a missing team has already returned; that
        // case belongs to the lobby.
        var step = CurrentTeamBattle?.Step;
        var emotes = step switch
        {
            null => TeamBattleMatchmakingView.Instance?.TeamEmotesUI,
            TeamBattleConfig.STEP_BANS or TeamBattleConfig.STEP_PICKS => TeamBattlePicksAndBansView.Instance?.TeamEmotesUI,
            TeamBattleConfig.STEP_BATTLES => BattleScene.Instance?.TeamMateInBattleUI.TeamEmotesUI,
            _ => null,
        };
        emotes?.ShowEmote(emote, fromSocket: true, inFight: step == TeamBattleConfig.STEP_BATTLES);
    }

    /// <summary>Brings the running forfeit vote back on screen.</summary>
    public void ShouldOpenTeamBattleForfeitView() => Open(View.Forfeit);

    private static void Open(View view)
    {
        // A screen already shown is only refreshed, so repeated answers for the same step do not
        // show it anew. A screen with no instance is skipped.
        var screen = Find(view);
        if (screen is { IsShown: true })
            screen.Refresh();
        else
            screen?.Show();
    }

    private static void Close(params ReadOnlySpan<View> views)
    {
        foreach (var view in views)
        {
            if (Find(view) is { IsShown: true } screen)
                screen.Hide();
        }
    }

    private void Dispatch(Data? team)
    {
        if (team is null)
        {
            // Has to come before ForgetTeam, which resets the stage that this check reads.
            SayIfCalledOff();
            ForgetTeam();
            return;
        }

        // Must run first, as CurrentTeamBattle below is read from the team that this updates.
        UpdateTeam(team);
        if (CurrentTeamBattle is { } teamBattle)
        {
            Close(View.Lobby, View.Invitations);
            IsInMatchmaking = false;
            ShowStep(teamBattle);
            return;
        }

        // Has to come before Enter, which would overwrite the Ready stage. The result is not among
        // the views closed below, so one on show stays open.
        SayIfCalledOff();
        Open(View.Lobby);
        Close(View.Found, View.PicksAndBans, View.DeckBuilder, View.Forfeit);
        Enter(Stage.None);
    }

    // A team battle gone while it waited for its players was called off: the found dialog's players hear why.
    private void SayIfCalledOff()
    {
        // Only a fall from Ready counts: a battle that vanishes during Decks, for example, closes
        // its screens without this message.
        if (currentStep != Stage.Ready)
            return;

        currentStep = Stage.None;
        GenericPopupView.Instance.Show(T._("Team battle cancelled"), T._("Not every player was ready in time."));
    }

    private void ShowStep(TeamBattle teamBattle)
    {
        switch (teamBattle.Step)
        {
            case TeamBattleConfig.STEP_READY:
                Open(View.Found);
                Close(View.PicksAndBans, View.DeckBuilder, View.Result, View.Forfeit);
                Enter(Stage.Ready);
                break;
            case TeamBattleConfig.STEP_BANS or TeamBattleConfig.STEP_PICKS:
                Close(View.Found);
                Open(View.PicksAndBans);
                Close(View.DeckBuilder, View.Result, View.Forfeit);
                Enter(Stage.BansPicks, "teambattles_teamdone");
                break;
            case TeamBattleConfig.STEP_DECKS:
                Close(View.Found, View.PicksAndBans);
                Open(View.DeckBuilder);
                Close(View.Result, View.Forfeit);
                Enter(Stage.Decks, "teambattles_draftdone");
                break;
            case TeamBattleConfig.STEP_BATTLES:
                ShowBattles(teamBattle);
                break;
            default:
                ShowResult();
                break;
        }
    }

    private void ShowBattles(TeamBattle teamBattle)
    {
        BattleScene.Instance?.StartRefreshTeamBattleForfeitButton();
        if (teamBattle.ShouldShowForfeitPopup())
            Open(View.Forfeit);
        else
            Close(View.Forfeit);
        Close(View.Found, View.PicksAndBans, View.DeckBuilder, View.Result);

        // UpdateTeam sets this flag when it builds a new team object, and it may wait through
        // several steps until the battles begin. It is cleared before the request, so later
        // refreshes do not ask again.
        if (shouldGetStatus)
        {
            shouldGetStatus = false;
            StatusHandler.GetStatusNow();
        }

        Enter(Stage.Battles, "teambattles_deckdone");
    }

    private void ShowResult()
    {
        Close(View.Found, View.PicksAndBans, View.DeckBuilder, View.Forfeit);

        // The last duel is shown to its end; the first refresh after leaving it opens the result. A duel already over on
        // screen, such as the mate's watched to its end, has nothing left to show.
        if (IsInDuelScreen)
        {
            if (BattleMng.Instance.CurrentBattle is { GameStatus: BattleConfig.GAMESTATUS.DONE })
                ScenesMng.Instance.ShowHome();
            // Leaves without Enter, so the stage is unchanged and the result is still to be opened
            // by a refresh outside the duel screen.
            return;
        }

        Open(View.Result);
        Enter(Stage.Result);
    }

    private void Enter(Stage step, string? sound = null)
    {
        // Compared before currentStep is overwritten, so the sound plays once per change: Decks to
        // Battles is heard, the next refresh in Battles is not. A client that joins midway comes
        // from None and hears it too.
        if (sound is not null && step != currentStep)
            SoundMng.Instance.PlaySFX(sound);
        currentStep = step;
    }
}
