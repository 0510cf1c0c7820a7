/*
 * Pays rewards into an account and describes them, as data for an answer or as text. Grant gives
 * everything first and lists it afterwards with ToJson, which callers also use alone for previews.
 * Experience can lead back here: GiveExperience raises the level, MissionService.ReachLevel then
 * grants that level's prizes through Grant, and this happens before the outer call has made its
 * list.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Quellix.Content.Languages;

namespace Quellix.Sandbox.Progression;

/// <summary>Grants rewards and describes them.</summary>
public sealed class RewardService(World world)
{
    private const string MissionPointsFrame = "{0} mission points";

    /// <summary>
    /// A type without an entry falls back to the mission points wording. A new kind of amount
    /// therefore needs a frame here as well as a case in Give, which throws on a type it does not
    /// know.
    /// </summary>
    private static readonly Dictionary<string, string> AmountFrames = new()
    {
        [Reward.DidevirType] = "{0} Didevir",
        [Reward.CreditsType] = "{0} credits",
        [Reward.BattlePointsType] = "{0} Battle Points",
        [Reward.CharacterXpType] = "{0} character XP",
    };

    /// <summary>Gives the rewards and returns them as an answer lists them.</summary>
    public JsonArray Grant(Account account, params IReadOnlyList<Reward> rewards)
    {
        foreach (var reward in rewards)
            Give(account, reward);
        // Listed after all are given, so that card counts include the copies just granted.
        return ToJson(account, rewards);
    }

    /// <summary>Lists rewards without giving them. A card comes with the counts that the account has now.</summary>
    public JsonArray ToJson(Account account, IEnumerable<Reward> rewards) => [.. rewards.Select(reward => Wire.ToObject(
        reward.Copy is { } copy
            ? new { type = reward.Type, character = Character(account, copy) }
            : new { type = reward.Type, value = reward.Value }))];

    public string Describe(Reward reward) => DescribeInPieces(reward).English;

    /// <summary>The description as a client builds it in its own language: a card's name stays as it is.</summary>
    public Phrase DescribeInPieces(Reward reward) => reward switch
    {
        { Copy: { } copy } => Phrase.Literal(world.Cards.Get(copy.Id).Name),
        _ => Phrase.Frame(AmountFrames.GetValueOrDefault(reward.Type, MissionPointsFrame), Phrase.Literal(Amount(reward))),
    };

    private static string Amount(Reward reward) => reward.Value.ToString(CultureInfo.InvariantCulture);

    private JsonObject Character(Account account, CardCopy copy) => Wire.ToObject(copy.ToJson()).With(new
    {
        collectionData = CollectionJson.Counts(account, copy.Id),
        marketData = CollectionJson.WithMarket([], world, world.Cards.Get(copy.Id)),
    });

    private void Give(Account account, Reward reward)
    {
        // The copy is tested first, so a reward that carries one is handled as a card and its
        // Value is ignored.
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
                // What exceeds the limit is lost: with a limit of 1000, a reserve of 900 and a
                // reward of 250 end at 1000. The sum is a long, so it is capped before it is
                // narrowed to int.
                account.ReserveXp = (int)Math.Min(account.ReserveXp + reward.Value, Experience.ReserveLimit(account.Level));
                break;
            case { Type: Reward.MissionPointsType }:
                // SeasonOf swaps in an empty standing when the season has changed, so the points
                // never land on an old one.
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
        // One reward may pass several levels. If leaving level 1 took 100 points and level 2 took
        // 150, then 300 points from nothing would end at level 3 with 50 left over.
        while (account.LevelPoints >= Experience.ToLeave(account.Level))
        {
            // Subtracted before the level rises, because the cost is that of the level being left.
            account.LevelPoints -= Experience.ToLeave(account.Level);
            account.Level++;
            // Must follow the increment, as ReachLevel reads the new level. If its prizes hold
            // battle points, this method is entered again, and the loop copes because it rereads
            // both fields on each pass.
            world.Missions.ReachLevel(account);
        }
    }
}
