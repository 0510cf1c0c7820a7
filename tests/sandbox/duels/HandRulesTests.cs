/*
 * Checks the rules of hands, weather and bot directly on DuelState, without server, client or
 * clock. Tests build terms from card names through Table, then read a fresh state, replay a fixed
 * list of moves, or play move by move with the state that Play returns. Side 0 holds the cards
 * under test in most cases, and Strangers fills the other side.
 */
namespace Quellix.Sandbox.Tests;

public class HandRulesTests
{
    /// <summary>
    /// The first four names form the starting hand; the last two are spares that come in only when
    /// a rule brings them.
    /// </summary>
    private const string Strangers = "Nibbet@1, Sardino@1, Cone@1, Lugg@1, Sprig@1, Cadet Blanco@1";

    private static IReadOnlyList<DuelCard> Hand(string names, bool night = false) =>
        new DuelState(Catalogue.Default, Table.Terms(names, Strangers) with { IsNight = night }).Sides[0].Hand;

    /// <summary>
    /// Both sides play the slot with the round's number: two rounds give slots 0, 0, 1, 1. A lower
    /// through stops the effects at that round, although the moves are the same.
    /// </summary>
    private static DuelState Replay(DuelTerms terms, int rounds, int through = int.MaxValue) =>
        DuelState.Replay(Catalogue.Default, terms, Enumerable.Range(0, 2 * rounds).Select(move => new Move(move / 2)), through);

    /// <summary>
    /// One sign per slot, plus for an active bonus. Yip twice at different levels counts as one
    /// card, hence "----", and Herald Amaranth lights the three others only without Arbiter Senn
    /// beside it.
    /// </summary>
    [Theory]
    [InlineData("Yip, Bramblefoot, Cone, Lugg", "++--")]
    [InlineData("Yip, Yip@1, Cone, Lugg", "----")]
    [InlineData("Yip, Cone, Lugg, Herald Amaranth", "+++-")]
    [InlineData("Yip, Cone, Herald Amaranth, Arbiter Senn", "----")]
    [InlineData("Yip, Cone, Picket Polly, Peeper", "-+++")]
    [InlineData("Peeper, Yip, Cone, Lugg", "++--")]
    public void ABonusNeedsTwoDifferentCardsOfTheClan(string names, string expected) =>
        Assert.Equal(expected, string.Concat(Hand(names).Select(card => card.Bonus is null ? '-' : '+')));

    [Fact]
    public void NightChangesAbilitiesAndBonuses()
    {
        const string names = "Gnomon Pell, Matinelle, Old Flue, Lugg";
        var (day, night) = (Hand(names), Hand(names, night: true));

        Assert.Equal(("Power & Dmg +1", "Opp. Power & Dmg -1, min 1"), (day[0].Bonus!.ShortText, night[0].Bonus!.ShortText));
        Assert.NotEqual(day[2].Ability, night[2].Ability);
    }

    [Fact]
    public void LeadersChangeTheAbilitiesOfTheirHand()
    {
        Assert.Null(Hand("Limitless Yew, Bramblefoot, Cone, Lugg")[1].Ability!.Min);
        Assert.All(Hand("Dicer Quill, Nibbet@1, Cone@1, Lugg@1"), card => Assert.NotNull(card.Ability));
    }

    [Fact]
    public void TheCycloneSwapsTheRightmostCards()
    {
        // Replaying zero rounds shows that slots 2 and 3 change sides before the first move.
        var terms = Table.Terms("Yip, Clinker, Bellows, Tuyra", Strangers) with { Weather = Weather.Of(WeatherKind.Cyclone) };
        var hands = Replay(terms, 0).Sides.Select(side => string.Join(' ', side.Hand.Select(card => card.Definition.Name)));
        Assert.Equal(["Yip Clinker Cone Lugg", "Nibbet Sardino Bellows Tuyra"], hands);
    }

    [Fact]
    public void TheTornadoSwapsAnUnplayedCardWhenItsRoundBegins()
    {
        var terms = Table.Terms(Strangers, Strangers) with { Weather = Weather.Of(WeatherKind.Tornado) };
        // Sprig is fifth in the list and so starts outside the hand; FindIndex gives -1 until the
        // swap brings it in.
        int SlotOfSpare(DuelState state) => state.Sides[0].Hand.ToList().FindIndex(card => card.Definition.Name == "Sprig");

        Assert.Equal(-1, SlotOfSpare(Replay(terms, 2, through: 1)));
        // Slots 0 and 1 have been played by then, so the spare can only land in 2 or 3.
        Assert.InRange(SlotOfSpare(Replay(terms, 2)), 2, 3);
    }

    [Theory]
    [InlineData("Monocle Grey, Yip, Cone, Lugg, Sprig, Clinker", 5)]
    [InlineData("Monocle Grey, Peeper, Blink, Lash, Sprig, Clinker", 4)]
    public void OnlyAnInfiltratedCardBringsAnExtraRound(string names, int rounds)
    {
        // Four rounds of moves end the duel in both cases, so the fifth round needs no move, and
        // the other hand grows by the card that fights in it.
        var state = Replay(Table.Terms(names, Strangers, life: 40), 4);
        Assert.Equal((true, rounds, rounds), (state.IsOver, state.Rounds.Count, state.Sides[1].Hand.Count));
    }

    [Theory]
    [InlineData(false, 40, 60)]
    [InlineData(true, 5, 25)]
    public void TheBotBeatsAnOpponentWhoBetsAtRandomUnlessItIsGentle(bool gentle, int fewestWins, int mostWins)
    {
        const int duels = 60;
        const string hand = "Yip, Bramblefoot, Private Stiles, Ensign Halt";
        // One seeded generator feeds both sides, which makes the win counts repeatable.
        var random = new Random(1);
        // Sorting by a random key picks a random playable slot. The upper bound of Next is
        // exclusive, hence the + 1: with 4 grumz left the bet is 0 to 4, and it never exceeds 6.
        Move AnyMove(DuelState state) =>
            new(state.PlayableSlots(1).MinBy(_ => random.Next()), random.Next(Math.Min(6, state.Sides[1].Grumz) + 1));
        Move BotMove(DuelState state) => gentle ? new BotStrategy(state, random).ChooseGently() : new BotStrategy(state, random).Choose();

        var wins = 0;
        for (var duel = 0; duel < duels; duel++)
        {
            // Equal hands and an alternating first attacker leave the choice of moves as the bot's
            // advantage.
            var state = new DuelState(Catalogue.Default, Table.Terms(hand, hand) with { FirstAttacker = duel % 2 });
            while (!state.IsOver)
            {
                var move = state.SeatToMove == 0 ? BotMove(state) : AnyMove(state);
                Assert.False(gentle && state.SeatToMove == 0 && move.Fury);
                state = state.Play(move);
            }

            // Only a lead for side 0 counts as a win, so a draw counts against the bot.
            wins += state.Leader == 0 ? 1 : 0;
        }

        Assert.InRange(wins, fewestWins, mostWins);
    }

    [Fact]
    public void TheBotDoesNotSeeTheHiddenBet()
    {
        var start = Table.Of("6/4", "6/4");
        // Each answer gets a new generator with the same seed, so a different reply could come
        // only from the bet.
        Move Answer(int bet) => new BotStrategy(start.Play(new Move(0, bet)), new Random(1)).Choose();
        Assert.Equal(Answer(0), Answer(12));
    }
}
