using System.Text.Json.Nodes;

namespace Quellix.Sandbox.Progression;

/// <summary>Grants rewards and describes them.</summary>
public sealed class RewardService(World world)
{
    /// <summary>Gives the rewards and returns them as an answer lists them.</summary>
    public JsonArray Grant(Account account, params IReadOnlyList<Reward> rewards)
    {
        foreach (var reward in rewards)
            Give(account, reward);
        return ToJson(account, rewards);
    }

    /// <summary>Lists rewards without giving them. A card comes with the counts that the account has now.</summary>
    public JsonArray ToJson(Account account, IEnumerable<Reward> rewards) => [.. rewards.Select(reward => Wire.ToObject(
        reward.Copy is { } copy
            ? new { type = reward.Type, character = Character(account, copy) }
            : new { type = reward.Type, value = reward.Value }))];

    public string Describe(Reward reward) => reward switch
    {
        { Copy: { } copy } => world.Cards.Get(copy.Id).Name,
        { Type: Reward.DidevirType } => $"{reward.Value} Didevir",
        { Type: Reward.CreditsType } => $"{reward.Value} credits",
        { Type: Reward.BattlePointsType } => $"{reward.Value} Battle Points",
        { Type: Reward.CharacterXpType } => $"{reward.Value} character XP",
        _ => $"{reward.Value} mission points",
    };

    private JsonObject Character(Account account, CardCopy copy) => Wire.ToObject(copy.ToJson()).With(new
    {
        collectionData = CollectionJson.Counts(account, copy.Id),
        marketData = CollectionJson.WithMarket([], world, world.Cards.Get(copy.Id)),
    });

    private void Give(Account account, Reward reward)
    {
        switch (reward)
        {
            case { Copy: { } copy }:
                world.Cards.Add(account, copy);
                break;
            case { Type: Reward.DidevirType }:
                account.Didevir += reward.Value;
                break;
            case { Type: Reward.CreditsType }:
                account.Credits += reward.Value;
                break;
            case { Type: Reward.BattlePointsType }:
                GiveExperience(account, (int)reward.Value);
                break;
            case { Type: Reward.CharacterXpType }:
                account.ReserveXp = (int)Math.Min(account.ReserveXp + reward.Value, Experience.ReserveLimit(account.Level));
                break;
            case { Type: Reward.MissionPointsType }:
                world.Missions.SeasonOf(account).Points += (int)reward.Value;
                break;
            default:
                throw new ArgumentException($"Unknown reward type: {reward.Type}", nameof(reward));
        }
    }

    private void GiveExperience(Account account, int points)
    {
        account.BattlePoints += points;
        account.LevelPoints += points;
        while (account.LevelPoints >= Experience.ToLeave(account.Level))
        {
            account.LevelPoints -= Experience.ToLeave(account.Level);
            account.Level++;
            world.Missions.ReachLevel(account);
        }
    }
}
