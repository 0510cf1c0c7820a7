/*
 * Checks the two ways of showing rewards: the full reveal, where touches turn them one by one
 * before a summary, and the light strip, which shows them together. Granted has the sandbox give
 * the rewards to the account and turns its answer into the client's list, which is then handed to
 * a view. Whether a card is already owned matters throughout, because a new one interrupts the
 * automatic reveal.
 */
using Quellix.App;
using Quellix.Content.Cards;
using Quellix.Progression;
using Quellix.UI;
using Copy = Quellix.Sandbox.Collection.CardCopy;
using Grant = Quellix.Sandbox.Progression.Reward;

namespace Quellix.Journeys;

public sealed class RewardJourneys : Journey
{
    private static RewardsView Reveal => RewardsView.Instance;

    [Journey]
    public void APackIsRevealedAndSummedUp()
    {
        var account = this.ReachHome(PreparedAccount.Veteran);
        // Cards already owned are chosen, since a new one would stop the automatic reveal below.
        // The ownership is read from the client, so home must be reached first.
        var cards = Catalogue.Default.Cards.Where(card => CardsDB.Instance.CollectionCards[card.Id].CollectionData.TotalOwned > 0)
            .Take(3).Select(card => new Copy(card.Id, card.LevelMax)).ToList();
        var closings = 0;
        // The order matters: three touches turn a card, Didevir and a card in state "p". The first
        // card comes twice, so four cards make three summary lines, one with "x2".
        var rewards = Granted(account,
            Grant.Card(cards[0]), Grant.Didevir(500), Grant.Card(cards[1] with { State = "p" }), Grant.Credits(5),
            Grant.Card(cards[0]), Grant.Didevir(700), Grant.Card(cards[2] with { State = "i" }));
        Reveal.ShowRewards(rewards, () => closings++, isPack: true);
        Moment("waiting");
        Assert.True(Sees("Pack value"));
        Assert.Empty(Visible<CardPrefab>());
        Assert.False(Sees("Collection"), "The scene behind is not drawn.");

        Touch(3);
        Moment("revealing", settle: 1.2f);
        Assert.Equal(2, Visible<CardPrefab>().Count);
        Assert.Contains("reveal_card_prismatic", Heard);
        // Didevir has no card and adds nothing, so the value shown is that of the two cards turned
        // so far.
        var value = rewards.Take(3).Sum(reward => reward.Card?.MarketData.GetPriceForState(reward.Card.State) ?? 0);
        Assert.True(value > 0 && Sees(TolvikText.GetCleanNumber(value), Reveal));

        Click("automatic");
        UntilSeen("Summary", patience: 2);
        Moment("summary");
        // Amounts of a kind are added up, 500 and 700 into 1 200, and written with a gap between
        // the thousands.
        Assert.Equal([T._("Didevir"), "x1 200", T._("Credits"), "x5"], Visible<RewardInSummaryPrefab>().SelectMany(VisibleTexts));
        Assert.Equal(3, Visible<CardInSummaryPrefab>().Count);
        Assert.Single(Visible<CardInSummaryPrefab>(), line => Sees("x2", line));
        Click("Close");
        // The callback must have run exactly once by the time the reveal has ended.
        Assert.Equal((1, false), (closings, Reveal.IsRunning));
        Assert.True(Sees("Collection"));

        // A skip after the first card: the value still counts every card that the summary lists.
        Reveal.ShowRewards(rewards, isPack: true);
        Touch(1);
        Click("Skip");
        UntilSeen("Summary");
        Pass(1);
        var whole = rewards.Sum(reward => reward.Card?.MarketData.GetPriceForState(reward.Card.State) ?? 0);
        Assert.True(Sees(TolvikText.GetCleanNumber(whole), Reveal), "The pack's value counts the cards left unturned.");
        Click("Close");
    }

    [Journey]
    public void ShortListsNewCardsAndSkipping()
    {
        var account = this.ReachHome(PreparedAccount.Rookie);
        Reveal.ShowRewards(Granted(account, Grant.Didevir(100_000)));
        Touch(1);
        Moment("fortune", settle: 1.2f);
        // The first touch turned the reward, and with nothing left to sum up the second closes the
        // reveal.
        Touch(1);
        Assert.False(Reveal.IsRunning, "A single reward has no summary.");

        Reveal.ShowRewards(Granted(account, Grant.Credits(1), Grant.Credits(2), Grant.Credits(3)));
        Click("automatic");
        Click("Skip");
        Pass(2);
        // The three grants of 1, 2 and 3 become one line of 6.
        Assert.Equal([T._("Credits"), "x6"], VisibleTexts(Assert.Single(Visible<RewardInSummaryPrefab>())));
        Press(Key.Escape);

        var unowned = CardsDB.Instance.CollectionCards.Values.First(card => card.CollectionData.TotalOwned == 0);
        var copy = Grant.Card(new Copy(unowned.ID, unowned.LevelMin));
        var twins = Granted(account, copy, copy);
        Reveal.ShowRewards(twins);
        Assert.True(Reveal.IsNewCard(twins[0].Card!));
        // Being new belongs to the first copy in the list on show: neither a copy granted apart
        // from it nor the second twin counts.
        Assert.False(Reveal.IsNewCard(Granted(account, copy)[0].Card!));
        Click("automatic");
        Assert.False(Reveal.Auto, "A new card stops the automatic mode.");
        Assert.False(Reveal.IsNewCard(twins[1].Card!));
    }

    [Journey]
    public void LoginRewardsComeOnTheStrip()
    {
        var account = SignIn(Sandbox.Prepared(PreparedAccount.Rookie));
        // Puts the last login a day back, so the launch counts as a new day and brings login
        // rewards. It has to happen between signing in and launching.
        account.LastLoginDay--;
        Launch();
        Click("Skip");
        UntilShown<RewardPrefab>();
        Moment("login", settle: 2);
        Press(Key.Return);
        Assert.False(RewardsView.IsAnyRevealShown);

        var cards = Catalogue.Default.Cards.Take(7).Select(card => Grant.Card(new Copy(card.Id, card.LevelMin)));
        LightRewardsView.Instance.ShowRewards(Granted(account, [.. cards, Grant.CharacterXp(50), Grant.MissionPoints(9)]));
        Moment("many", settle: 2);
        // Nine rewards are on the strip, but the experience and the points are not drawn as cards.
        Assert.Equal(7, Visible<CardPrefab>().Count);
    }

    private void Touch(int times)
    {
        for (var i = 0; i < times; i++)
            ClickAt(Vector2.Zero);
    }

    /// <summary>
    /// The account really receives the rewards. The answer goes through JSON text and the client's
    /// own reader, so the views get rewards built as from a server's answer.
    /// </summary>
    private List<Reward> Granted(Account account, params Grant[] rewards) =>
        Reward.ListOf(Json.Deserialize(Sandbox.World.Run(() => Sandbox.World.Rewards.Grant(account, rewards)).ToJsonString()));
}
