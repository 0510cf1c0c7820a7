/*
 * Walks the clans through the city map, the clan pop-up and the collection's clan chips. A map pin
 * carries its clan's ID in its node name, which PinClan reads back to compare pins with the
 * ordered clan list. Pins counts what is on screen and ShownPins what is active anywhere on the
 * map, so the journeys can tell a hidden pin from one the map has not yet moved to. One journey
 * skips the screens and checks the strategy text directly.
 */
using System.Globalization;
using Quellix.App;
using Quellix.Collection;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>The clan pop-up and the city map with a pin on every clan's headquarters.</summary>
public sealed class ClanJourneys : Journey
{
    /// <summary>
    /// The first leg goes through the map and the pop-up's arrows, the second through a chip in the
    /// collection, where the pop-up offers no arrows.
    /// </summary>
    [Journey]
    public void TheMapWalksTheClansAndOpensTheirPopUp() => Legs(
        () =>
        {
            this.ReachHome(PreparedAccount.Regular);
            var clans = ClanPopupView.OrderedClans();
            var map = ZembraCityMapView.Instance!;
            // Zero stands for no particular clan and shows all the pins at once.
            map.Show(0);
            Moment("every-pin", 1);
            Assert.Contains("ambience_zembra_city_map", Heard);
            // Counted with ShownPins because the map reaches beyond the screen.
            Assert.Equal(clans.Count, ShownPins().Count());
            // The view of all pins is where the walk begins, so there is nothing before it.
            Assert.False(CanClick("previous pin"));

            Click("next pin");
            // The walk goes from all pins to none, and from none to the first clan's pin; hence
            // two clicks before a single pin appears.
            Assert.Empty(ShownPins());
            Click("next pin");
            // The pin is active before the map has moved to it, so the click further down has to
            // wait until it is on screen.
            Until(() => Pins().Count == 1, what: "the map to bring the pin in");
            // Read from ShownPins, so another clan's pin left active off screen would be caught
            // too.
            Assert.Equal([clans[0].ID], ShownPins().Select(pin => PinClan(pin.Node)));
            Moment("one-pin", 1);

            Click(Pins()[0]);
            var popup = ClanPopupView.Instance!;
            UntilSeen(T._("Good against :"));
            Assert.Equal(clans[0].ID, popup.Clan!.ID);
            Assert.False(CanClick("Previous", popup));
            Moment("popup", 1);
            Click("Next", popup);
            Until(() => popup.Clan!.ID == clans[1].ID);

            Click("more completion");
            Moment("completion", 1);
            // The owned figures are taken from the card data and looked for in the pop-up; the
            // stat's key is the failure message and tells which figure is missing.
            foreach (var (key, figure) in CardsDB.Instance.GetAllClanCardsStats(clans[1].ID).Where(stat => stat.Key.EndsWith("Owned", StringComparison.Ordinal)))
                Assert.True(Sees(figure, popup), key);
            Press(Key.Escape);
            // The first Escape closes the pop-up and the second the map. Waiting for the text to
            // vanish, and a little longer, keeps the second press from landing on a pop-up still
            // closing.
            Until(() => !popup.IsShown && !Sees(T._("Good against :")));
            Pass(0.3f);
            Press(Key.Escape);
            Until(() => !map.Node.ActiveSelf);

            // From a clan chip the pop-up has no way to walk the clans.
            popup.ShowClan(clans[^1], fromMap: false);
            UntilSeen(T._("Good against :"));
            Assert.False(CanClick("Next", popup) || CanClick("Previous", popup));
            Press(Key.Escape);
            Until(() => !popup.IsShown);
            Pass(0.3f);

            map.Show(clans[2].ID);
            Until(() => popup.Clan!.ID == clans[2].ID && Sees(T._("Good against :")));
            Pass(0.5f);
            // Shown with a clan's ID, the map opens that clan's pop-up at once but keeps all the
            // pins behind it.
            Assert.Equal(ZembraCityMapView.AllPins, map.CurrentDisplayedClanPin);
            Assert.Contains(clans[2].ID, Pins().ConvertAll(PinClan));
            Click("Previous", popup);
            // From clans[2] one step back gives clans[1], so here the arrows work, unlike in a
            // pop-up opened from a chip.
            Until(() => popup.Clan!.ID == clans[1].ID);
        },
        () =>
        {
            // A long touch on a clan's chip opens its pop-up, without choosing it.
            this.ReachHome(PreparedAccount.Regular);
            var collection = this.OpenCollection();
            // Kept to prove afterwards that the long touch did not change the choice.
            var chosen = collection.CurrentClan;
            Click("clans");
            Until(() => Visible<ClanSelectorPrefab>().Count > 1, what: "the clan chips");
            Pass(0.5f);
            // The chip for all clans is passed over, since it has no clan pop-up to open.
            var chip = Visible<ClanSelectorPrefab>().First(chip => chip.Clan.ID != Clan.AllClansID);
            LongPress(chip);
            var popup = ClanPopupView.Instance!;
            Until(() => popup.IsShown && popup.Clan == chip.Clan, what: "the clan's pop-up");
            UntilSeen(CardsDB.Instance.GetAllClanCardsStats(chip.Clan.ID)["totalOwnedPercent"] + " " + T._("completed"));
            Assert.False(CanClick("Next", popup) || CanClick("Previous", popup));
            Moment("from-chip", 1);
            Press(Key.Escape);
            Until(() => !popup.IsShown);
            Assert.Same(chosen, collection.CurrentClan);
            Click(chip.Clan.Name);
            // The same chip, tapped briefly, does choose the clan.
            Until(() => collection.CurrentClan == chip.Clan, what: "a tap to choose the clan");
        });

    [Journey]
    public void TheStrategyNamesClansByTheirEmblems()
    {
        this.ReachHome(PreparedAccount.Regular);
        // Built from JSON in the test, so the result does not hang on any clan's real strategy.
        var strategy = new ClanStrategy(Data.Parse("""{"difficulty":"Hard","goodVS":[3,7],"badVS":[],"bestWith":[12]}"""));

        var text = ClanPopupView.StrategyText(strategy);

        // Each ID in the list becomes one sprite named after it, in list order and parted by
        // spaces: [3,7] gives sprite 3 and then sprite 7.
        Assert.Contains($"""{T._("Good against :")} <size=36> <sprite name="3"/> <sprite name="7"/></size>""", text);
        Assert.Contains($"""{T._("Best played with :")} <size=36> <sprite name="12"/></size>""", text);
        Assert.StartsWith($"{T._("Game difficulty :")} {T._("Hard")}", text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Visible leaves out what is off screen, so this list grows and shrinks as the map moves.
    /// </summary>
    private static List<Node> Pins() => Visible<Pressable>(ZembraCityMapView.Instance)
        .ConvertAll(pin => pin.Node).FindAll(pin => pin.Name.StartsWith("Image-Pin-", StringComparison.Ordinal));

    // Off screen too.
    private static IEnumerable<Pressable> ShownPins() =>
        Scenes.FindAll<Pressable>().Where(pin => pin.Node.ActiveInTree && pin.Node.Name.StartsWith("Image-Pin-", StringComparison.Ordinal));

    /// <summary>
    /// The name is cut at its dashes and the third piece is the ID: "Image-Pin-12" gives 12. A name
    /// without a number there throws.
    /// </summary>
    private static int PinClan(Node pin) => int.Parse(pin.Name.Split('-')[2], CultureInfo.InvariantCulture);
}
