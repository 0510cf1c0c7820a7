using Quellix.App;
using Quellix.Duel;
using Quellix.UI;

namespace Quellix.Teams;

/// <summary>Keeps the client's one picture of the player's team and team battle, and handles invitations.</summary>
public sealed partial class TeamBattleMng : Component
{
    private const int InviteSeconds = 10;

    private bool shouldGetStatus;
    private Coroutine? teamInvitePopupCr;

    public static TeamBattleMng Instance => Sole<TeamBattleMng>();

    public Team? CurrentTeam { get; private set; }

    public TeamBattle? CurrentTeamBattle => CurrentTeam?.TeamBattle;

    /// <summary>The clan ids of the draft; null until the first refresh.</summary>
    public List<int>? AvailableClans { get; private set; }

    /// <summary>Whether the team is queued for an opponent team.</summary>
    public bool IsInMatchmaking { get; private set; }

    /// <summary>Set when the watched duel changes: the next duel status then asks for the whole battle.</summary>
    public bool ShouldReloadCompleteBattle { get; set; }

    /// <summary>Asks for the team again, and calls back once the screens follow it.</summary>
    public void GetTeamBattleStatus(Action? cb = null)
    {
        if (AvailableClans is null)
        {
            TeamBattleHandler.GetAvailableClans(clans =>
            {
                AvailableClans = clans;
                GetTeamBattleStatus(cb);
            });
            return;
        }

        TeamBattleHandler.GetCurrentTeam(team =>
        {
            Dispatch(team);
            cb?.Invoke();
        });
    }

    /// <param name="data">Null, from an answer that carries no team, changes nothing.</param>
    public void UpdateTeam(Data? data)
    {
        if (data is null)
            return;

        if (CurrentTeam is null || CurrentTeam.ID != data.Get<int>("id"))
        {
            CurrentTeam = new Team(data);
            shouldGetStatus = true;
            return;
        }

        if (!data.Exist("TeamBattle"))
        {
            Log.Info("No TeamBattle in Data, removing...");
            CurrentTeam.TeamBattle = null;
        }

        CurrentTeam.SetData(data);
    }

    /// <summary>Drops the team and closes its screens.</summary>
    public void ForgetTeam()
    {
        CurrentTeam = null;
        IsInMatchmaking = false;
        currentStep = Stage.None;
        Close(Enum.GetValues<View>());
    }

    public void InvitePlayerToTeam(Player player) => TeamBattleHandler.InvitePlayerInTeam(player.ID, team =>
    {
        UpdateTeam(team);
        GenericPopupView.Instance.Show(T._("Team invitation"), T._("Team invitation sent to {0}", RichText.Escape(player.Name)));
    }, () => GetTeamBattleStatus());

    public void OnTeamInviteReceived(string playerName, int teamID)
    {
        var popup = GenericPopupView.Instance;
        popup.Show(
            T._("Team invitation received"), T._("{0} invited you to join their team.", RichText.Escape(playerName)),
            Accept, StopCountdown);
        Coroutines.SecureStart(popup.Countdown(InviteSeconds), ref teamInvitePopupCr);

        void Accept()
        {
            StopCountdown();
            TeamBattleHandler.JoinTeam(teamID, UpdateTeam);
        }

        void StopCountdown() => Coroutines.SecureStop(ref teamInvitePopupCr);
    }

    public void SetInMatchmakingInfo(bool inMM) => IsInMatchmaking = inMM;

    /// <summary>Whether the local player has a duel in a team battle.</summary>
    public bool IsInTeamBattle() => CurrentTeamBattle?.GetPlayerInTeamBattle() is { BattleID: > 0 };

    /// <summary>Makes the duel being played the one shown.</summary>
    /// <returns>Whether another duel is shown now.</returns>
    public bool WatchPlayingBattle()
    {
        if (CurrentTeamBattle is not { } teamBattle || teamBattle.WatchingBattleTurnID == teamBattle.BattleTurnID)
            return false;

        Watch(teamBattle, teamBattle.BattleTurnID);
        return true;
    }

    /// <summary>Shows the team battle's other duel.</summary>
    public void SwapWatchingBattle()
    {
        if (CurrentTeamBattle is not { } teamBattle)
            return;

        var other = teamBattle.BattlesIDs.FindIndex(id => id != teamBattle.WatchingBattleTurnID);
        if (other < 0)
            return;

        Watch(teamBattle, teamBattle.BattlesIDs[other]);
        StatusHandler.GetStatusNow();
    }

    private void Watch(TeamBattle teamBattle, int battleID)
    {
        SoundMng.Instance.PlaySFX("teambattles_switch");
        ShouldReloadCompleteBattle = true;
        teamBattle.WatchingBattleTurnID = battleID;
    }
}
