/*
 * Holds the Rift state that screens read, and wraps each request so that the answer is stored
 * before the caller's callback runs. Moves go to RiftHandler with a callback built by Merge, which
 * updates the present Rift object, or by Replace, which puts a new one in its place. Code that
 * holds on to a Rift therefore sees merged moves but misses replaced ones, and should read
 * CurrentRift again. Ending a run and changing skills store nothing here, so the kept run and
 * profile stay as they were until the next load.
 */
using Quellix.Progression;

namespace Quellix.Rifts;

/// <summary>Keeps the current run, the mode's data and the player's profile. Callbacks find them up to date.</summary>
/// <remarks>A refused or unanswered move changes nothing: the error is shown, and the failure callback runs.</remarks>
public sealed class RiftMng : Component
{
    /// <summary>
    /// Sent as both positions to turn down a pick.
    /// </summary>
    private const int Skip = RiftCard.NoPosition;

    /// <summary>
    /// Starts from empty data so that the properties below can be read before LoadInfos has
    /// answered. It is swapped whole, so a list taken earlier still belongs to the old data.
    /// </summary>
    private RiftInfos infos = new(new Data());

    public static RiftMng Instance => Sole<RiftMng>();

    /// <summary>Null until loaded. Whether a run is in progress is told by its step.</summary>
    public Rift? CurrentRift { get; private set; }

    /// <summary>
    /// Null before the first load, after ForgetPlayer, and when a load hands back no profile. The
    /// members that read it then count no skills: ResetCost is 0 and the unlock checks are false.
    /// </summary>
    public RiftPlayer? RiftPlayer { get; private set; }
    public Ranking? Ranking { get; private set; }

    public List<RiftBonus> LeaderBonuses => infos.LeaderBonuses;
    public List<RiftFaction> Factions => infos.Factions;
    public List<RiftAchievement> Achievements => infos.Achievements;
    public RiftSkill? FirstSkill => infos.FirstSkill;
    public int NbStageFightsDamageIncreaseFloor => infos.NbStageFightsDamageIncreaseFloor;
    public int PercentageDamageIncrease => infos.PercentageDamageIncrease;
    public int MultiplierPrismaticMode => infos.MultiplierPrismaticMode;

    /// <summary>In Didevir. The profile's leading entry is charged like a skill.</summary>
    public int ResetCost => infos.ResetDidevirPerSkill * (RiftPlayer?.UnlockedSkillsIDs.Count ?? 0);

    /// <summary>
    /// Null when the id is unknown or the infos are not loaded yet.
    /// </summary>
    public RiftFaction? GetFaction(int id) => Factions.Find(faction => faction.ID == id);

    /// <param name="leaderID">The id of the leader's card definition.</param>
    public RiftBonus? GetLeaderBonus(int leaderID) => LeaderBonuses.Find(bonus => bonus.ID == leaderID);

    public RiftAchievement? GetAchievement(int id) => Achievements.Find(achievement => achievement.ID == id);

    public bool IsExplorerTabUnlocked() => RiftPlayer?.HasSkill(RiftConfig.GetExplorationTabUnlockSkillID()) ?? false;

    public bool IsLeaderPowerIncreaseUnlocked() => RiftPlayer?.HasSkill(RiftConfig.GetLeaderPowerSkillID()) ?? false;

    public void UpdateInfos(RiftInfos loaded) => infos = loaded;

    /// <summary>
    /// The Rift is created on first use and afterwards filled in place, so references to it stay
    /// valid from one merged move to the next.
    /// </summary>
    public void UpdateRiftData(Data run) => (CurrentRift ??= new Rift(null)).SetData(run);

    /// <summary>At logout, so that the next account does not merge its run into this one's.</summary>
    public void ForgetPlayer() => (CurrentRift, RiftPlayer, Ranking) = (null, null, null);

    /// <summary>
    /// The infos are swapped in before onInfosLoaded runs, so the callback can read Factions or
    /// GetLeaderBonus directly.
    /// </summary>
    public void LoadInfos(Action? onInfosLoaded, Action? onFailed = null) =>
        RiftHandler.LoadInfos(Keep<RiftInfos>(UpdateInfos, onInfosLoaded), onFailed);

    public void GetRiftPlayer(Action? onLoaded, Action? onFailed = null) =>
        RiftHandler.GetRiftPlayer(Keep<RiftPlayer?>(profile => RiftPlayer = profile, onLoaded), onFailed);

    public void GetRanking(Action? onLoaded, Action? onFailed = null) =>
        RiftHandler.GetRanking(Keep<Ranking>(ranking => Ranking = ranking, onLoaded), onFailed);

    /// <summary>
    /// RiftPlayer is not touched, so HasSkill checks and ResetCost keep their old values until
    /// GetRiftPlayer has answered. The same holds for ResetSkills.
    /// </summary>
    public void UnlockSkill(int skillID, Action? onSkillUnlocked) => RiftHandler.UnlockSkill(skillID, onSkillUnlocked);

    public void ResetSkills(Action? onSkillsReset) => RiftHandler.ResetSkills(onSkillsReset);

    /// <summary>
    /// Merging keeps the Rift object that screens may already hold, where the calls that start or
    /// forfeit a run put a new one in its place.
    /// </summary>
    public void LoadCurrentRift(Action? onLoaded, Action? onFailed = null) => RiftHandler.GetRift(Merge(onLoaded), onFailed);

    /// <summary>
    /// A new object is made so that nothing of the previous run is carried over into this one.
    /// </summary>
    public void CreateNewRift(Action? onCreated, Action? onFailed = null) => RiftHandler.StartRift(Replace(onCreated), onFailed);

    /// <summary>
    /// If the answer holds no run, CurrentRift becomes a Rift at the NO_RUN step, not null. Check
    /// its step to learn whether a run goes on.
    /// </summary>
    public void ForfeitCurrentRift(Action? onDone, Action? onFailed = null) => RiftHandler.ForfeitRift(Replace(onDone), onFailed);

    /// <summary>
    /// Leaving a rest, a shield stage or a training replaces the Rift, so a screen should take
    /// CurrentRift afresh in onDone.
    /// </summary>
    public void EndRiftRest(Action? onDone, Action? onFailed = null) => RiftHandler.EndRiftRest(Replace(onDone), onFailed);

    public void EndRiftShield(Action? onDone, Action? onFailed = null) => RiftHandler.EndRiftShield(Replace(onDone), onFailed);

    public void EndRiftTraining(Action? onDone, Action? onFailed = null) =>
        RiftHandler.EndRiftTraining(Replace(onDone), onFailed);

    public void PickRiftLeader(int cardPickedPos, int cardTargetedPos, Action? onDone, Action? onFailed = null) =>
        RiftHandler.PickLeader(cardPickedPos, cardTargetedPos, Merge(onDone), onFailed);

    /// <summary>
    /// Skipping is an ordinary pick with NoPosition for both the card and the hand, so it takes the
    /// same call and merges its answer the same way. The Oculus and card skips follow suit.
    /// </summary>
    public void SkipPickRiftLeader(Action? onDone, Action? onFailed = null) => PickRiftLeader(Skip, Skip, onDone, onFailed);

    public void PickRiftOculus(int cardPickedPos, int cardTargetedPos, Action? onDone, Action? onFailed = null) =>
        RiftHandler.PickOculus(cardPickedPos, cardTargetedPos, Merge(onDone), onFailed);

    public void SkipPickRiftOculus(Action? onDone, Action? onFailed = null) => PickRiftOculus(Skip, Skip, onDone, onFailed);

    public void PickRiftCard(int cardPickedPos, int cardTargetedPos, Action? onDone, Action? onFailed = null) =>
        RiftHandler.PickCard(cardPickedPos, cardTargetedPos, Merge(onDone), onFailed);

    public void SkipPickRiftCard(Action? onDone, Action? onFailed = null) => PickRiftCard(Skip, Skip, onDone, onFailed);

    /// <param name="cardTargetedPos"><see cref="RiftCard.NoPosition"/> for a perk without a target.</param>
    public void PickRiftPerk(int perkPickedPos, int cardTargetedPos, Action? onDone, Action? onFailed = null) =>
        RiftHandler.PickPerk(perkPickedPos, cardTargetedPos, Merge(onDone), onFailed);

    /// <summary>
    /// The cards are not moved ahead of the answer: the new order shows once the returned run has
    /// been merged.
    /// </summary>
    public void SwitchCards(int cardMovedPos, int cardTargetedPos, Action? onDone, Action? onFailed = null) =>
        RiftHandler.SwitchCards(cardMovedPos, cardTargetedPos, Merge(onDone), onFailed);

    public void PickStage(int stagePos, Action? onDone, Action? onFailed = null) =>
        RiftHandler.PickStage(stagePos, Merge(onDone), onFailed);

    /// <param name="onFightDone">Takes whether the player won each duel, and the damages.</param>
    public void PlayRiftRound(Action<List<bool>, int>? onFightDone, Action? onFailed = null) =>
        RiftHandler.PlayRiftRound((run, results, damages) =>
        {
            // Merged first, so onFightDone already finds the run as it stands after the round.
            // Anything needed from before the fight has to be read before this request is sent.
            UpdateRiftData(run);
            onFightDone?.Invoke(results, damages);
        }, onFailed);

    /// <param name="onFailed">After a refusal or no answer; the run is then still there to be ended.</param>
    public void EndRiftRun(Action<List<Reward>>? onRiftRunEnded, Action? onFailed = null) =>
        RiftHandler.EndRiftRun(onRiftRunEnded, onFailed);

    /// <summary>
    /// Builds the callback that gives the class its order: store, then notify. If store throws, the
    /// caller's callback does not run.
    /// </summary>
    private static Action<TValue> Keep<TValue>(Action<TValue> store, Action? then) => value =>
    {
        store(value);
        then?.Invoke();
    };

    /// <summary>
    /// CurrentRift is looked up when the answer arrives, not when the request is made.
    /// </summary>
    private Action<Data> Merge(Action? then) => Keep<Data>(UpdateRiftData, then);

    private Action<Data> Replace(Action? then) => Keep<Data>(run => CurrentRift = new Rift(run), then);
}
