/*
 * Sends the caller its own player, and anybody's profile with its places in the halls of fame.
 * Load serves both the first and the later refreshes, and changes the account as it answers: it
 * grants the daily reward, moves the last login day on and empties the pending popups. Profile
 * only reads, and ranks the player by walking the accounts once for each hall.
 */
namespace Quellix.Sandbox.Accounts;

/// <summary>The caller's own player and other players' profiles.</summary>
internal sealed class PlayerCalls(World world) : ICallFamily
{
    private static readonly Reward[] DailyRewards = [Reward.Didevir(250), Reward.CharacterXp(100)];

    public void Register(CallRouter calls)
    {
        calls.Add("general.initPlayer", Load);
        calls.Add("general.refreshPlayer", Load);
        calls.Add("players.profile", Profile);
    }

    private object Load(Call call)
    {
        var account = call.Account;
        var today = Calendar.IndexOf(Calendar.Day, world.Now);
        // Granted before the answer is built, so the player in it already has the reward. With a
        // last login on day 10, a load on day 11 grants it; the next load that day compares 11
        // with 11 and leaves null.
        var loginRewards = today > account.LastLoginDay ? world.Rewards.Grant(account, DailyRewards) : null;
        // Must run before the next line, as it needs the previous login day.
        var greetings = Greetings.Between(account.LastLoginDay, today, playsVov: account.League > 0);
        // The day never moves back, so a clock set back cannot earn the same day's reward twice.
        account.LastLoginDay = Math.Max(today, account.LastLoginDay);

        var answer = Wire.ToObject(new
        {
            Player = PlayerJson.Own(world, account),
            Onboarding = new { isFightDone = account.IsFightDone, areObjectivesDone = account.AreObjectivesDone },
            showWelcomeBackPopup = greetings.WelcomeBack,
            showNewMissionSeasonPopup = greetings.NewMissionSeason,
            showNewVOVSeasonPopup = greetings.NewVovSeason,

            // The website's vote page says why: no vote is open here.
            hasVOVVotes = false,
            hasAdventUnclaimedRewards = world.Advent.HasUnclaimed(account),
            loginRewards,
        });
        // Written over the finished answer, so a pending popup replaces a false worked out above
        // under the same key.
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
        // Only strictly higher scores count, so equals share a rank: 50, 40, 40 and 30 rank 1, 2,
        // 2 and 4.
        return new { score, rank = 1 + world.Accounts.AllToRead.Count(other => scoreOf(other).CompareTo(score) > 0) };
    }
}
