/*
 * Lays large selections of cards on a page and marks each finished page with Moment, so that a
 * person can compare the looks side by side. Asserts cover what can be told from names and texts,
 * such as which front material a card got. The order in which cards are laid matters, because the
 * asserts pick faces by position.
 */
using Quellix.Content.Cards;
using Quellix.Duel;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>Contact sheets of the cards: every look, a whole clan and the marks.</summary>
public sealed class CardSheetJourneys : CardJourney
{
    private const float Small = 205;

    [Journey]
    public void CardEditions()
    {
        LaunchToHome();
        Card common = OfRarity("c"), collector = OfRarity("cr"), legendary = OfRarity("l");
        var leader = CardWhere(card => card.Clan.Id == Clan.LeadersID);
        var oculus = CardWhere(card => card is { Clan.Id: Clan.OculusID, Rarity: not "l" });
        var zuvivaz = CardWhere(card => card.IsZuvivaz);
        Card[] kinds = [common, OfRarity("u"), OfRarity("r"), collector, legendary, leader, oculus, zuvivaz];
        // Goes state by state with the eight kinds inside each, so positions 0 to 7 are plain, 8
        // to 15 prismatic and 16 to 23 savage.
        var usual = ((string[])["", "p", "s"]).SelectMany(state => kinds.Select(card => (Card: card, State: state))).ToList();
        Card[] mythics =
            [zuvivaz, leader, oculus, CardWhere(card => card.IsVuru), CardWhere(card => card.IsMiss), legendary, common];
        // The order must match the list of front names below: the fourth entry, a Vuru card, is
        // the one expected to give cold.
        List<(Card Card, string State)> rare =
            [.. mythics.Select(card => (card, "m1")), (common, "m2"), (common, "m3"), (leader, "i")];

        Lay(Small, usual.Select(copy => Stand(copy.Card, Small, copy.State)));
        // The first sixteen are the plain and the prismatic copies, and no two of them may share a
        // front.
        Assert.Equal(16, Fronts().Take(16).Distinct().Count());
        Moment("plain-prismatic-savage");

        Lay(340, rare.Select(copy => Stand(copy.Card, 340, copy.State)));
        Assert.Equal(
            ["zuvivazM1", "knightBlazeM1", "voidM1", "cold", "glam", "arcade", "m1", "m2", "m3", "immortal"],
            Fronts().Select(front => front.Replace("FrontMaterial", "")));
        Moment("mythic-immortal");

        // Drops the first two kinds, common and uncommon, from each state. Six of eight remain, so
        // 18 usual copies come before the 10 rare ones.
        var all = usual.Where((copy, index) => index % kinds.Length >= 2).Concat(rare).ToList();
        // Half a turn about the upright axis shows the back.
        Lay(176, all.Select(copy => Stand(copy.Card, 176, copy.State).Set(it => it.Card.Rotated(0, 180, 0))));
        Moment("backs");

        Lay(176, all.Select(copy => new CardUIPrefab(176).Set(it => it.SetCard(copy.Card, copy.Card.LevelMax, copy.State))));
        // With six copies to a state, position 12 is the first savage one. Flat savage cards must
        // have the same fronts as the plain cards, compared here for the first five kinds.
        Assert.Equal(Fronts().Take(5), Fronts().Skip(12).Take(5));
        Moment("flat", settle: 3);
    }

    [Journey]
    public void CardsOfAClan()
    {
        LaunchToHome();
        var cards = Catalogue.Default.CardsOf(Catalogue.Default.Clan("tembril").Id).Select(card => Loaded(new Card(card.Id)));
        // Gives a card one stand for each level it can reach, so its evolutions lie next to each
        // other.
        Lay(250, cards.SelectMany(card => card.Evos.Select(evo => Stand(card, 250, level: evo.Level))));
        Moment("first-page");

        Wheel(Visible<ScrollView>()[0], -8);
        Moment("second-page");
    }

    [Journey]
    public void CardMarks()
    {
        LaunchToHome();
        Action<CardPrefab>[] marks =
        [
            card => card.EnableHoverEffect(true),
            card => card.EnableSelectedInDeckEffect(true),
            card => card.EnableGrumzingEffect(true),
            card => card.Set(it => it.ForcePlayedEffect()).SetGrumzUsed(4),
            card => card.CheckIfAbilityAndBonusBlocked(true, true),
            card => card.Set(it => it.ProtectAbility()).SetBonusGrumzCheck(show: true, crossed: false),
            card => card.Set(it => it.RaiseRoundPower(12)).RaiseRoundDamages(0),
            card => card.CheckIfShowFury(),
            card => card.ShowOpponentHitCardEffect(),
            card => card.PlayHazardEffect(),
            card => card.PlayMirvaRevealEffect(),
        ];
        var record = Data.Parse($$"""{"id":{{OfRarity("r").ID}},"isFury":true,"infiltratedClanID":36}""");
        var fighter = Loaded(new CardInBattle(record));
        var traded = OfRarity("u");
        traded.SetData(Data.Parse("""{"VOV":"ban","tourney":"maxEvoBan","marketData":{"id":1,"min_price":128450}}"""));
        // Three copies at the highest level are what the x3 below stands for. This and the market
        // data are set before the stand is built, as Stand hands the card over at once.
        traded.CollectionData.OwnedData[CollectionData.GetKey(traded.LevelMax, "")] = 3;
        var asleep = CardWhere(card => card.IsZuvivaz);
        asleep.SetData(Data.Parse($$"""{"next_evo_release_time":{{TolvikUtils.Timestamp + 4000}}}"""));
        // Asks for one level above the highest. With a release time 4000 seconds ahead, the stand
        // must show the timer in place of that level.
        var awaited = Stand(asleep, 280, level: asleep.LevelMax + 1);
        // Makes one stand for each mark. Zip stops at the shorter list, so a missing stand would
        // drop a mark without a failure.
        var stands = marks.Select(_ => Stand(fighter, 280)).ToList();

        // Prepend leaves the stands list itself as it was, so the marks still line up with their
        // own cards and not with the traded one.
        Lay(280, stands.Prepend(Stand(traded, 280)));
        foreach (var (stand, mark) in stands.Zip(marks))
            mark(stand.Card);
        // Some marks are passing effects, so the page is caught 0.15 seconds after they start,
        // with no settling time.
        Pass(0.15f);
        Moment("marks", settle: 0);
        Assert.True(Sees("x3") && Sees(TolvikText.GetCleanNumber(128450)));

        var reward = new CardInReward(Data.Parse($$"""{"id":{{traded.ID}},"level":2,"state":"p"}"""));
        Open(Ui.Row(Space.Huge,
            Stand(asleep, 280),
            awaited,
            Stand(OfRarity("l"), 600),
            Ui.Column(Space.Small,
                new CardInSummaryPrefab().Set(it => it.SetCard(reward, 3)),
                new PotentialCharacterPrefab().Set(it => it.SetCard(traded)),
                new PotentialCharacterPrefab().Set(it => it.SetCard(asleep))).Width(600)));
        Moment("awaited-level-and-rows");
        Assert.True(awaited.Card.Shows(CardMark.ZuvivazTimerGroup));
        Assert.True(Sees("Not owned"));
    }

    /// <summary>
    /// Looks at the scenes anew on each call, so it describes the page that is open at that moment.
    /// </summary>
    private static IEnumerable<string> Fronts() => Scenes.FindAll<CardFace>().Select(face => face.FrontMaterial!.Name);
}
