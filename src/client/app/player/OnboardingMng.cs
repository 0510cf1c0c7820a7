using Quellix.Duel;
using Quellix.Net;

namespace Quellix.App;

/// <summary>Keeps the onboarding flags and starts a new player's first duel.</summary>
public sealed class OnboardingMng : Component
{
    public static OnboardingMng Instance => Sole<OnboardingMng>();

    public Onboarding Onboarding { get; private set; } = new();

    /// <summary>From the first duel until the missions screen is opened.</summary>
    public bool InFirstFight { get; private set; }

    public bool FAQVisited { get; set; }

    public void Init(Data data) => Onboarding = new Onboarding(data);

    /// <summary>Whenever no duel comes of it, the player goes home instead.</summary>
    public void FightTutorial()
    {
        InFirstFight = true;
        API.DoSingleApiCall(new APICall("rooms.firstTuto", null, OnTutorialRoom, _ => GoHome()));
    }

    public void DoneFirstOnboardingStep() => InFirstFight = false;

    private static void OnTutorialRoom(Data data, ErrorsData? errors)
    {
        if (errors is { EndedSession: true })
            return;

        if (errors.HasErrors() || !TryChallenge(data))
            GoHome();

        // The duel may be running already, from an earlier visit; if so, it overtakes the way home.
        if (errors.HasErrors())
            StatusHandler.SendGetStatus();
    }

    private static bool TryChallenge(Data data)
    {
        if (data.FindData("Room") is not { } room || data.GetRecords("PlayersList", npc => new Player(npc)) is not [var npc, ..])
            return false;

        // A room files itself under its battle rule.
        _ = new Room(room);
        Log.Info($"On a chargé le tuto et le tutorial est done ? {npc.IsTutorialDone}");
        if (npc.IsTutorialDone)
            return false;

        MatchmakingMng.Instance.ChallengeNpc(npc, GoHome);
        return true;
    }

    private static void GoHome() => ScenesMng.Instance.ShowHome();
}
