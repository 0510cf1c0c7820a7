/*
 * Connects the calls of a Rift run to RunService, which carries out the change, and to RunJson,
 * which writes the result. Most calls go through Then, which makes the change and afterwards
 * writes the run that is current. Perk and Play write their own answers because they add something
 * to the run. Ending a run answers with the granted rewards instead, the dialogues with the lines
 * of the current fight, and sharing only sends out messages.
 */
using Quellix.Sandbox.Rift.Runs;

namespace Quellix.Sandbox.Rift;

/// <summary>The calls of a run: each answers with the whole run as it stands after the call.</summary>
internal sealed class RiftRunCalls(World world) : ICallFamily
{
    private const int RiftResultShare = 10;

    private readonly RunService runs = world.RiftRuns;
    /// <summary>
    /// A field initializer cannot read another instance field, so this takes the service from the
    /// world again instead of from runs.
    /// </summary>
    private readonly RunJson json = new(world, world.RiftRuns);
    private readonly RiftDialogues dialogues = new(world.Catalogue);

    public void Register(CallRouter calls)
    {
        calls.Add("therift.get", call => Answer(call.Account));
        calls.Add("therift.start", call => Answer(call.Account, runs.Start(call.Account)));
        calls.Add("therift.quit", call => Answer(call.Account, runs.Quit(call.Account)));
        calls.Add("therift.switch", call => Then(call, () => runs.Switch(call.Account, call.Int("switchPosition"), call.Int("withPosition"))));
        calls.Add("therift.play", Play);
        // The three pick calls differ only in the step they pass on, which tells RunService which
        // kind of pick the client means.
        calls.Add("therift.pick", call => Pick(call, RunStep.Pick));
        calls.Add("therift.pickLeader", call => Pick(call, RunStep.PickLeader));
        calls.Add("therift.pickOculus", call => Pick(call, RunStep.PickOculus));
        calls.Add("therift.perk", Perk);
        calls.Add("therift.pickStage", call => Then(call, () => runs.PickStage(call.Account, call.Int("pickPosition"))));
        calls.Add("therift.pause", call => Then(call, () => runs.EndStation(call.Account, RunStep.Rest)));
        calls.Add("therift.shield", call => Then(call, () => runs.EndStation(call.Account, RunStep.Shield)));
        calls.Add("therift.train", call => Then(call, () => runs.EndStation(call.Account, RunStep.Training)));
        // The run is ended before Grant is entered, because its result is the argument. This
        // answer carries no run.
        calls.Add("therift.end", call => new { Rewards = world.Rewards.Grant(call.Account, runs.End(call.Account)) });
        calls.Add("characterdialogues.getForTheRift", Dialogues);
        calls.AddCommand("spot.shareExternal", Share);
    }

    private object Dialogues(Call call)
    {
        var run = runs.Current(call.Account);
        // Having no run and naming another run's id are refused alike. RunsStarted then serves as
        // the run number from which the ids of the lines are made: run 3 at stage 2 starts at
        // 1,000,000 + 30,000 + 20 = 1,030,020.
        ApiException.ThrowIf(run is null || run.Id != call.Int("id"), "This is not your run.");
        return new { CharacterDialogues = dialogues.For(run, call.Account.Rift.RunsStarted) };
    }

    // Only a player's own Rift result is shared: the club reads it in its chat, and those who follow the player hear of it.
    private void Share(Call call)
    {
        // All three checks come before the first message, so a refused share reaches neither the
        // club nor a follower.
        ApiException.ThrowIf(call.Int("refTypeID") != RiftResultShare, "Only a Rift result can be shared.");
        ApiException.ThrowIf(call.Int("id") != call.Account.Id, "You can only share your own result.");
        ApiException.ThrowIf(call.Account.Rift.RunsStarted == 0, "You have no Rift result to share yet.");
        world.Club.Announce($"{call.Account.Name} shared a Rift result: best score {call.Account.Rift.BestScore}.");
        foreach (var follower in world.Accounts.AllToRead.Where(account => account.Followed.Contains(call.Account.Id)).ToList())
        {
            // ToList has copied the followers beforehand, so touching and posting do not happen
            // while the accounts are still being enumerated.
            world.Accounts.Touch(follower);
            // Base64 contains neither a colon nor a space, so a name that has them cannot blur
            // where its field ends.
            world.Notices.Post(follower, "A Rift result", $"player:{call.Account.Id}:{Wire.Base64(call.Account.Name)} shared a Rift result: "
                + $"best score {call.Account.Rift.BestScore}.");
        }
    }

    /// <summary>
    /// Without a run from the caller, the current one is used; if there is none either, RunJson
    /// answers with an empty object.
    /// </summary>
    private object Answer(Account account, RiftRun? run = null) => json.Answer(account, run ?? runs.Current(account));

    private object Then(Call call, Action change)
    {
        // The change has to come first, since Answer reads the current run afresh. If it throws,
        // no answer is written.
        change();
        return Answer(call.Account);
    }

    private object Pick(Call call, RunStep step) =>
        Then(call, () => runs.Pick(call.Account, step, call.Int("pickPosition"), call.Int("handPosition")));

    // The perk that the opponent plays in return is shown once, with the answer that brings the fight.
    private object Perk(Call call)
    {
        runs.Perk(call.Account, call.Int("perkPosition"), call.Int("handPosition"));
        return json.Answer(call.Account, runs.Current(call.Account), withOpponentPerk: true);
    }

    private object Play(Call call)
    {
        // Play runs before the current run is read, so the answer holds the state after the fight,
        // with the fight's own results and damages added beside it.
        var outcome = runs.Play(call.Account);
        return json.Answer(call.Account, runs.Current(call.Account)).With(new { results = outcome.Results, damages = outcome.Damages });
    }
}
