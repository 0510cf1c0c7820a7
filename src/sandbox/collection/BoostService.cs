namespace Quellix.Sandbox.Collection;

/// <summary>The two cards of the week: one doubles a duel's Didevir, the other its Battle Points.</summary>
public sealed class BoostService(World world)
{
    /// <summary>A prime, so that the choice walks through every clan instead of staying in one.</summary>
    private const int Stride = 97;

    private static readonly string[] BoostedRewards = [Reward.DidevirType, Reward.BattlePointsType];

    public IEnumerable<Boost> Current => BoostedRewards.Select((type, index) =>
    {
        var cards = world.Catalogue.Cards;
        var turn = Calendar.IndexOf(Calendar.Week, world.Now) * BoostedRewards.Length + index;
        var start = Calendar.StartOf(Calendar.Week, world.Now);
        return new Boost(cards[(int)(turn * Stride % cards.Count)].Id, type, start, start + Calendar.Week);
    });

    /// <summary>A duel's reward after the boosts of the cards in the hand.</summary>
    public Reward Apply(Reward reward, int modeId, IEnumerable<int> handCardIds) =>
        Boost.Modes.ContainsKey(modeId)
            && Current.Any(boost => boost.RewardType == reward.Type && handCardIds.Contains(boost.CardId))
            ? reward with { Value = reward.Value * Boost.Multiplier }
            : reward;
}
