using Quellix.Sandbox.Rift.Runs;

namespace Quellix.Sandbox.Rift;

/// <summary>The calls of a run: each answers with the whole run as it stands after the call.</summary>
internal sealed class RiftRunCalls(World world) : ICallFamily
{
    private readonly RunService runs = new(world);
    private readonly RunJson json = new(world, new Rules.RunRules(world.Catalogue));

    public void Register(CallRouter calls)
    {
        calls.Add("therift.get", call => Answer(call.Account));
        calls.Add("therift.start", call => Answer(call.Account, runs.Start(call.Account)));
        calls.Add("therift.quit", call => Answer(call.Account, runs.Quit(call.Account)));
        calls.Add("therift.switch", call => Then(call, () => runs.Switch(call.Account, call.Int("switchPosition"), call.Int("withPosition"))));
        calls.Add("therift.play", Play);
        calls.Add("therift.pick", call => Pick(call, RunStep.Pick));
        calls.Add("therift.pickLeader", call => Pick(call, RunStep.PickLeader));
        calls.Add("therift.pickOculus", call => Pick(call, RunStep.PickOculus));
        calls.Add("therift.perk", Perk);
        calls.Add("therift.pickStage", call => Then(call, () => runs.PickStage(call.Account, call.Int("pickPosition"))));
        calls.Add("therift.pause", call => Then(call, () => runs.EndStation(call.Account, RunStep.Rest)));
        calls.Add("therift.shield", call => Then(call, () => runs.EndStation(call.Account, RunStep.Shield)));
        calls.Add("therift.train", call => Then(call, () => runs.EndStation(call.Account, RunStep.Training)));
        calls.Add("therift.end", call => new { Rewards = world.Rewards.Grant(call.Account, runs.End(call.Account)) });
    }

    private object Answer(Account account, RiftRun? run = null) => json.Answer(account, run ?? runs.Current(account));

    private object Then(Call call, Action change)
    {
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
        var outcome = runs.Play(call.Account);
        return json.Answer(call.Account, runs.Current(call.Account)).With(new { results = outcome.Results, damages = outcome.Damages });
    }
}
