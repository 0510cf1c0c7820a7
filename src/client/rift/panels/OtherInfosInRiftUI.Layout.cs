/*
 * Lays out the side column that lists both hands' factions, and holds the help texts for the run's
 * stages, fights, cards, rewards and prismatic mode. Build places two lists in one scroll, with
 * captions and a divider that start hidden. ShowCaptions then decides which of these to show from
 * the lists' contents and IsSmall.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Rifts.Panels;

public sealed partial class OtherInfosInRiftUI
{
    /// <summary>
    /// Both lists are created with the object rather than in Build, so they can be reached before
    /// the layout is built; Build merely places them.
    /// </summary>
    private readonly Node opponentInfosLayout = Ui.Column(Space.Small).Named("opponent factions");
    private readonly Node playerInfosLayout = Ui.Column(Space.Small).Named("player factions");
    private Label opponentCaption = null!, playerCaption = null!;
    private Image divider = null!;

    public Node OpponentInfosLayout => opponentInfosLayout;

    public Node PlayerInfosLayout => playerInfosLayout;

    public void OnStageToolTip() => Tip("Stages",
        "A run in The Rift consists of stages that progress until you run out of health points. Aside from some specific stages, each stage contains an opponent to defeat. You must defeat them to advance to the next stage using the map.");

    public void OnFightsToolTip() => Tip("Fights",
        "The battle is very simple: when you click the Fight button, each character faces off against the one opposite it; the higher the win-rate, the more likely you are to win. Keep in mind that the outcome of these duels remains random if your win-rate isn't significant enough.");

    public void OnCardsLeftToolTip() => Tip("Cards left",
        "At each pick step, 3 new characters are drawn. Their initial power is adjusted based on your progress in the run. The longer you last, the more powerful your draw will be. However, keep in mind that the same applies to your opponent.");

    public void OnRewardsToolTip() => Tip("Dimensional shards",
        "The more you can accumulate, the more and better rewards you will receive. Additionally, with certain bonuses acquired through the skill tree, you can further increase the quantity of your rewards and unlock new types.");

    public void OnPrismaticModeToolTip() => Tip("Prismatic mode",
        "Once your draw is empty and you unlocked the Prismatic mode skill, you enter Prismatic Mode. In this mode, everything and everyone is way more powerful.");

    /// <summary>
    /// Title and text pass through T._ here, so callers hand over the untranslated English, which
    /// serves as the lookup key: rewording a tip also changes its key.
    /// </summary>
    private static void Tip(string title, string text) => GenericToolTipView.Instance.Show(T._(title), T._(text));

    // The opponent's hand above, the player's below, as the hands lie on the table; a long list scrolls.
    protected override Node Build() =>
        Ui.Scroll(
                Ui.Column(Space.Small,
                    Ui.Caption("Opponent").Hidden().As(out opponentCaption),
                    opponentInfosLayout,
                    Ui.Divider().Hidden().As(out divider),
                    Ui.Caption("You").Hidden().As(out playerCaption),
                    playerInfosLayout))
            .Node;

    // Captions only over a list that has tiles; the narrow column has only a line between the two.
    private void ShowCaptions()
    {
        // Children are counted at the moment of the call, so this has to run again after tiles or
        // IsSmall change, and not before Build has set the captions and the divider.
        var (opponent, player) = (opponentInfosLayout.Children.Count > 0, playerInfosLayout.Children.Count > 0);
        opponentCaption.SetActive(!IsSmall && opponent);
        playerCaption.SetActive(!IsSmall && player);
        // With three opponent tiles and none for the player, the wide column shows the opponent's
        // caption alone and the small one shows nothing, since a line needs a list on either side.
        divider.SetActive(IsSmall && opponent && player);
    }
}
