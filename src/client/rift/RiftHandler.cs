/*
 * Turns the Rift's moves and loads into server calls and hands what comes back to callbacks,
 * keeping no state of its own. Moves in a run go through AskRun, which adds RunOf to Ask so that
 * the callback gets run data and not the whole answer. Loads go through Read, where an answer with
 * errors still reaches the callback. The two skill calls use API.Send directly and drop the
 * answer's content.
 */
using Quellix.Net;
using Quellix.Progression;

namespace Quellix.Rifts;

/// <summary>The Rift's requests. Screens go through <see cref="RiftMng"/>, which keeps what comes back.</summary>
/// <remarks>The requests of a run show a refusal, and then run their failure callback instead of handing the run on.</remarks>
internal static class RiftHandler
{
    /// <summary>
    /// Length of the result list that PlayRiftRound makes up when the answer carries none.
    /// </summary>
    private const int NbDuels = 7;

    public static void GetRift(Action<Data> onRun, Action? onFailed) =>
        AskRun("therift.get", null, "loading the rift", onRun, onFailed);

    public static void StartRift(Action<Data> onRun, Action? onFailed) =>
        AskRun("therift.start", null, "starting the rift", onRun, onFailed);

    public static void ForfeitRift(Action<Data> onRun, Action? onFailed) =>
        AskRun("therift.quit", null, "forfeiting the rift", onRun, onFailed);

    public static void EndRiftRest(Action<Data> onRun, Action? onFailed) =>
        AskRun("therift.pause", null, "ending the rest", onRun, onFailed);

    public static void EndRiftShield(Action<Data> onRun, Action? onFailed) =>
        AskRun("therift.shield", null, "ending the rest", onRun, onFailed);

    public static void EndRiftTraining(Action<Data> onRun, Action? onFailed) =>
        AskRun("therift.train", null, "ending the training", onRun, onFailed);

    /// <summary>
    /// Both positions are sent as given, with no range check here, so a bad position is for the
    /// server to refuse.
    /// </summary>
    public static void SwitchCards(int cardMovedPos, int cardTargetedPos, Action<Data> onRun, Action? onFailed)
    {
        var positions = new JsonMap { ["switchPosition"] = cardMovedPos, ["withPosition"] = cardTargetedPos };
        AskRun("therift.switch", positions, "switching rift cards", onRun, onFailed);
    }

    public static void PickLeader(int cardPickedPos, int cardTargetedPos, Action<Data> onRun, Action? onFailed) =>
        AskRun("therift.pickLeader", Pick(cardPickedPos, cardTargetedPos), "picking Leader", onRun, onFailed);

    public static void PickOculus(int cardPickedPos, int cardTargetedPos, Action<Data> onRun, Action? onFailed) =>
        AskRun("therift.pickOculus", Pick(cardPickedPos, cardTargetedPos), "picking Oculus", onRun, onFailed);

    public static void PickCard(int cardPickedPos, int cardTargetedPos, Action<Data> onRun, Action? onFailed) =>
        AskRun("therift.pick", Pick(cardPickedPos, cardTargetedPos), "picking rift card", onRun, onFailed);

    public static void PickPerk(int perkPickedPos, int cardTargetedPos, Action<Data> onRun, Action? onFailed)
    {
        // A perk is named by its own key, perkPosition, so this map cannot come from Pick, which
        // writes pickPosition.
        var positions = new JsonMap { ["perkPosition"] = perkPickedPos, ["handPosition"] = cardTargetedPos };
        AskRun("therift.perk", positions, "picking a perk", onRun, onFailed);
    }

    public static void PickStage(int stagePickedPos, Action<Data> onRun, Action? onFailed) =>
        AskRun("therift.pickStage", new JsonMap { ["pickPosition"] = stagePickedPos }, "picking a stage", onRun, onFailed);

    /// <param name="onPlayed">Takes the run, whether the player won each duel, and the damages.</param>
    public static void PlayRiftRound(Action<Data, List<bool>, int> onPlayed, Action? onFailed) =>
        Ask("therift.play", null, "playing rift round", onFailed, answer =>
        {
            // Without "results" the callback gets seven false values, which read as seven lost
            // duels. A list that is present keeps its own length, so the caller should go by the
            // count it receives.
            List<bool> results = answer.Exist("results") ? Raw.List(answer.Get("results"), Raw.To<bool>) : [.. new bool[NbDuels]];
            onPlayed(RunOf(answer), results, Raw.Int(answer.Find("damages")));
        });

    /// <summary>
    /// The answer's run is not read here, so ending a run hands on rewards and nothing that would
    /// update the kept run. With a null callback the rewards are not even parsed.
    /// </summary>
    public static void EndRiftRun(Action<List<Reward>>? onRewardsReceived, Action? onFailed) =>
        Ask("therift.end", null, "ending the run", onFailed, answer => onRewardsReceived?.Invoke(Reward.ListOf(answer.Find("Rewards"))));

    public static void LoadInfos(Action<RiftInfos> onInfosLoaded, Action? onFailed) =>
        Read("therift.data", "loading rift data", onFailed, answer => onInfosLoaded(new RiftInfos(answer)));

    /// <summary>
    /// The callback's type allows null, so a caller has to be ready for an answer without a
    /// profile.
    /// </summary>
    public static void GetRiftPlayer(Action<RiftPlayer?> onLoaded, Action? onFailed) =>
        Read("therift.player", "receiving rift player", onFailed, answer =>
            onLoaded(answer.FindRecord("Player", profile => new RiftPlayer(profile))));

    public static void GetRanking(Action<Ranking> onLoaded, Action? onFailed) =>
        Read("therift.ranking", "receiving rift ranking", onFailed, answer => onLoaded(new Ranking(answer)));

    /// <summary>
    /// There is no failure callback, so the caller hears back through onSkillUnlocked alone. The
    /// answer is ignored: the new skill shows in the profile once that is loaded again.
    /// </summary>
    public static void UnlockSkill(int skillID, Action? onSkillUnlocked) =>
        API.Send("therift.unlockSkill", new JsonMap { ["id"] = skillID }, _ => onSkillUnlocked?.Invoke());

    public static void ResetSkills(Action? onSkillsReset) => API.Send("therift.resetSkills", null, _ => onSkillsReset?.Invoke());

    /// <summary>
    /// Shared by the leader, Oculus and card picks, which differ in the call's name but send the
    /// same two keys.
    /// </summary>
    private static JsonMap Pick(int cardPickedPos, int cardTargetedPos) =>
        new() { ["pickPosition"] = cardPickedPos, ["handPosition"] = cardTargetedPos };

    /// <summary>
    /// An answer without "TheRift" becomes data whose single entry is the NO_RUN step. Callbacks
    /// therefore get a run object in both cases and tell the absence of a run by its step, not by
    /// null.
    /// </summary>
    private static Data RunOf(Data answer) =>
        answer.FindData("TheRift") ?? new Data(new JsonMap { ["step"] = (int)RiftConfig.STEP.NO_RUN });

    /// <summary>
    /// The answer is narrowed to its run before onRun sees it, so anything else the server sent is
    /// lost on this path. PlayRiftRound calls Ask itself because it needs the results and damages
    /// too.
    /// </summary>
    private static void AskRun(string call, JsonMap? parameters, string activity, Action<Data> onRun, Action? onFailed) =>
        Ask(call, parameters, activity, onFailed, answer => onRun(RunOf(answer)));

    /// <summary>
    /// The activity is logged before onFailed runs, and onAnswer is not called on that path. A
    /// caller thus gets one outcome or the other, and has to restore its screen in both.
    /// </summary>
    private static void Ask(string call, JsonMap? parameters, string activity, Action? onFailed, Action<Data> onAnswer) =>
        API.Send(call, parameters, onAnswer, () =>
        {
            LogError(activity);
            onFailed?.Invoke();
        });

    // An error is only logged, and the caller gets whatever the answer holds.
    private static void Read(string call, string activity, Action? onUnanswered, Action<Data> onAnswer)
    {
        // Callers pass their onFailed as onUnanswered, so for a load it does not run when an
        // answer comes back with errors. Such an answer goes through OnAnswer like a good one.
        API.DoSingleApiCall(new APICall(call, null, OnAnswer, _ => onUnanswered?.Invoke()));

        void OnAnswer(Data answer, ErrorsData? errors)
        {
            if (errors.HasErrors())
                LogError(activity);
            onAnswer(answer);
        }
    }

    /// <summary>
    /// The activity completes the sentence, so it is worded as "loading the rift" or "picking a
    /// perk".
    /// </summary>
    private static void LogError(string activity) => Log.Warning($"An error occured while {activity}");
}
