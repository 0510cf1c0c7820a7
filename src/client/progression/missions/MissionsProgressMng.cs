using Quellix.App;
using Quellix.Duel;
using Quellix.Net;

namespace Quellix.Progression;

/// <summary>Queues the missions that have advanced for the banner, and keeps the suggested objectives.</summary>
public sealed class MissionsProgressMng : Component
{
    public const int SETTING_ALL = 0;
    public const int SETTING_FINISHED = 1;
    public const int SETTING_NONE = 2;

    private const float RetryDelay = 1;

    // One entry a mission, its latest report, in the order in which the missions first advanced.
    private readonly List<PlayerMission> progressedMissionsQueue = [];

    // Whose rewards the player has seen on the banner: a later report of them offers nothing more.
    private readonly HashSet<int> rewardsSeen = [];

    public static MissionsProgressMng Instance => Sole<MissionsProgressMng>();

    public List<PlayerMission> Objectives { get; private set; } = [];

    /// <summary>Whether a black market is running.</summary>
    public bool IsBMRunning { get; private set; }

    private static bool IsRoundBeingPlayed => BattleScene.Instance switch
    {
        { IsShowingVersus: true } => true,
        { CurrentStep: BattleStep.PlayCard } when BattleMng.Instance.CurrentBattle is { } battle =>
            battle.HasPlayerPlayedThisRound() || battle.HasOpponentPlayedThisRound(),
        _ => false,
    };

    public void LoadMissionsProgress()
    {
        // A postponed load may outlive its session.
        if (!PlayerMng.Instance.HasPlayer)
            return;

        if (RewardsView.IsAnyRevealShown || IsRoundBeingPlayed)
            Tween.Delay(RetryDelay, LoadMissionsProgress);
        else
            SendSilently("missions.progressed", OnProgress);
    }

    public void ShowNextProgressedMission()
    {
        if (progressedMissionsQueue.Count == 0 || ProgressedMissionsView.Instance.IsShowingMission)
            return;

        if (RewardsView.IsAnyRevealShown)
        {
            Tween.Delay(RetryDelay, ShowNextProgressedMission);
            return;
        }

        var next = progressedMissionsQueue[0];
        progressedMissionsQueue.RemoveAt(0);
        ProgressedMissionsView.Instance.ShowProgressedMission(next);
    }

    /// <summary>Whether the banner still offers this done mission's rewards.</summary>
    public bool OffersRewards(PlayerMission mission) => mission.IsDone && !rewardsSeen.Contains(mission.Mission.ID);

    public void RewardsShown(PlayerMission mission) => rewardsSeen.Add(mission.Mission.ID);

    /// <summary>At logout: the last account's missions are not shown to the next.</summary>
    public void Forget()
    {
        progressedMissionsQueue.Clear();
        rewardsSeen.Clear();
        Objectives = [];
        IsBMRunning = false;
        ProgressedMissionsView.Instance.Forget();
    }

    public void LoadObjectives(Element caller, Action? onObjectivesLoaded) => SendSilently("missions.suggested", answer =>
    {
        if (answer.Find("Missions") is JsonList)
            Objectives = PlayerMission.ListOf(answer);
        if (Exists(caller))
            onObjectivesLoaded?.Invoke();
    });

    private static void SendSilently(string call, Action<Data> onData) => API.DoSingleApiCall(new APICall(call, null, (data, errors) =>
    {
        if (!errors.HasErrors())
            onData(data);
    }));

    private static bool IsWanted(PlayerMission mission) => SettingsMng.Instance.CurrentMissionsProgressIndex switch
    {
        SETTING_ALL => true,
        SETTING_NONE => false,
        _ => mission.IsDone,
    };

    // A later report of a mission replaces what waits or shows of it, its gain added, so that the banner shows where the
    // mission stands on the server.
    private void Keep(PlayerMission mission)
    {
        var banner = ProgressedMissionsView.Instance;
        if (banner.CurrentMission is { } shown && shown.Mission.ID == mission.Mission.ID && banner.IsShowingMission)
        {
            banner.ShowProgressedMission(mission);
            return;
        }

        var waiting = progressedMissionsQueue.FindIndex(queued => queued.Mission.ID == mission.Mission.ID);
        if (waiting < 0)
            progressedMissionsQueue.Add(mission);
        else
            progressedMissionsQueue[waiting] = mission.Following(progressedMissionsQueue[waiting]);
    }

    private void OnProgress(Data answer)
    {
        IsBMRunning = answer.Find("BlackMarkets") is JsonList { Count: > 0 };
        var missions = PlayerMission.ListOf(answer);
        foreach (var mission in missions.Where(IsWanted))
            Keep(mission);
        ShowNextProgressedMission();

        // The server pays a mission's prizes once it is done: the counters show them with its banner.
        if (missions.Exists(mission => mission is { IsDone: true, MissionPrizes.Count: > 0 }))
            PlayerMng.Instance.LoadPlayer(this, () => HomeView.Running?.RefreshPlayerMoney());
    }
}
