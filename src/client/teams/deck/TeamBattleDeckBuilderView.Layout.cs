/*
 * Stacks the deck step's screen: browser, deck panel and countdown sit in an initially hidden page
 * driven by motionPopup, with the clan and filter popup beside that page. The countdown receives
 * IsShown as a delegate, so it reads the current state each time.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Teams.Deck;

public partial class TeamBattleDeckBuilderView
{
    private MotionPopup motionPopup = null!;
    private TeamDeckPanel deckPanel = null!;
    private DeckCountdown countdown = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Page(
                Ui.Backdrop("backdrops/bricks-veiled"),
                browser.Fill(new Edges(Space.Huge, Ui.TopBarHeight + Space.Medium, Space.Huge, Space.Large)),
                new TeamDeckPanel(OnConfirmDeck, OnAutoDeck, OnDeckCardClicked, OnDeckCardLongTouch).As(out deckPanel),
                new DeckCountdown(() => IsShown).As(out countdown))
            .Hidden().AddComponent(new MotionPopup(null)).As(out motionPopup),
            browser.ClansAndFilters);
}
