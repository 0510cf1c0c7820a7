/*
 * Builds the nodes that the rest of the class drives: a popup with the objectives, and a small
 * mission banner that starts hidden. Build fills the four fields below, so the methods that use
 * them rely on it having run.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression;

public partial class ProgressedMissionsView
{
    /// <summary>
    /// The cap ShowObjectiveList passes to FitHeight once the lines are in.
    /// </summary>
    private const float TallestList = 780;
    /// <summary>
    /// Width before scaling: at BannerScale 0.6 the banner is drawn 456 wide.
    /// </summary>
    private const float BannerWidth = 760;

    // The server pays a mission's prizes once it is done: the banner shows them as given.
    private const string ReceivedTitle = "You received";

    // Small enough to find room beside what every screen shows.
    private const float BannerScale = 0.6f;

    private MissionInListPrefab missionDisplayed = null!;
    private MotionPopup objectivesMotionPopup = null!;
    private ScrollView objectiveList = null!;
    private Node noObjectivesNote = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Popup(Ui.Title("Objectives", TypeSize.Heading), HideObjectiveList, width: 1280, KeyPriority.InnerPopup,
                Ui.List().As(out objectiveList),
                Ui.EmptyNote("target", "No objectives for now").As(out noObjectivesNote)).As(out objectivesMotionPopup),
            new MissionInListPrefab(isBanner: true).Width(BannerWidth).At(Anchor.Center).Scaled(BannerScale).Hidden()
                .Holding(Ui.IconButton("close", OnSkipMissionShown, size: 64).Named("dismiss").At(Anchor.TopRight, 12, 16))
                .As(out missionDisplayed));

    /// <summary>
    /// SpawnMovingText makes a new label from this for each gain, then animates and destroys it.
    /// </summary>
    private static Label ProgressText(string text) =>
        Ui.Title(TypeSize.Huge + 16).Colored(Palette.Yellow).Set(it => (it.Text, it.UnderlayColor) = (text, Color.Black));
}
