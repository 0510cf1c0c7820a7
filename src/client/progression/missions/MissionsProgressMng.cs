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

    private readonly Queue<PlayerMission> progressedMissionsQueue = [];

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
            Tween.Delay(RetryDelay, ShowNextProgressedMission);
        else
            ProgressedMissionsView.Instance.ShowProgressedMission(progressedMissionsQueue.Dequeue());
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

    private void OnProgress(Data answer)
    {
        IsBMRunning = answer.Find("BlackMarkets") is JsonList { Count: > 0 };
        foreach (var mission in PlayerMission.ListOf(answer).Where(IsWanted))
            progressedMissionsQueue.Enqueue(mission);
        ShowNextProgressedMission();
    }
}
