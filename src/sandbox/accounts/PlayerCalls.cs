namespace Quellix.Sandbox.Accounts;

/// <summary>The caller's own player, other players' profiles, and following them.</summary>
internal sealed class PlayerCalls(World world) : ICallFamily
{
    private static readonly Reward[] DailyRewards = [Reward.Didevir(250), Reward.CharacterXp(100)];

    public void Register(CallRouter calls)
    {
        calls.Add("general.initPlayer", Load);
        calls.Add("general.refreshPlayer", Load);
        calls.Add("players.profile", Profile);
        calls.AddCommand("spot.follow", Follow);
        calls.AddCommand("spot.unfollow", call => call.Account.Followed.Remove(call.Int("id")));
    }

    private object Load(Call call)
    {
        var account = call.Account;
        var today = Calendar.IndexOf(Calendar.Day, world.Now);
        var loginRewards = today > account.LastLoginDay ? world.Rewards.Grant(account, DailyRewards) : null;
        account.LastLoginDay = Math.Max(today, account.LastLoginDay);

        var answer = Wire.ToObject(new
        {
            Player = PlayerJson.Own(world, account),
            Onboarding = new { isFightDone = account.IsFightDone, areObjectivesDone = account.AreObjectivesDone },
            hasVOVVotes = false,
            hasAdventUnclaimedRewards = false,
            loginRewards,
        });
        foreach (var popup in account.PendingPopups)
            answer[popup] = true;
        account.PendingPopups.Clear();
        return answer;
    }

    private object Profile(Call call)
    {
        var account = world.Accounts.Get(call.Int("id"));
        var hallsOfFame = new
        {
            collection = Standing(account, CollectionService.DistinctCards),
            battlePoints = Standing(account, player => player.BattlePoints),
            vov = Standing(account, player => world.Rankings.RankedScore(player, Mode.Vov)),
            survivor = Standing(account, player => world.Rankings.RankedScore(player, Mode.Survivor)),
            tourney = Standing(account, player => world.Rankings.RankedScore(player, Mode.Tourney)),
        };
        var profile = PlayerJson.Public(world, account, call.Account).With(new { hallsOfFame });
        return new { Profile = account == call.Account ? profile.With(PlayerJson.Private(account)) : profile };
    }

    private object Standing<T>(Account account, Func<Account, T> scoreOf) where T : IComparable<T>
    {
        var score = scoreOf(account);
        return new { score, rank = 1 + world.Accounts.AllToRead.Count(other => scoreOf(other).CompareTo(score) > 0) };
    }

    private void Follow(Call call)
    {
        var other = world.Accounts.Get(call.Int("id"));
        ApiException.ThrowIf(other == call.Account, "You cannot follow yourself.");
        call.Account.Followed.Add(other.Id);
    }
}
