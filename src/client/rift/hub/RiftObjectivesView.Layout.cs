/*
 * Builds two popups on one page: the scrolling list of exploration objectives, and the
 * congratulation for a single finished path. The list starts empty and is refilled each time Show
 * runs, while the congratulation reuses one card that is built here and given its objective later.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Rifts.Hub;

public partial class RiftObjectivesView
{
    private const float ListWidth = 1200;
    private const float ListHeight = 640;
    private const float UnlockedWidth = 1040;

    private MotionPopup motionPopup = null!, achievementUnlockedGroup = null!;
    private ScrollView objectivesLayout = null!;
    private Node emptyNote = null!;
    private Label achievementUnlockedText = null!;
    private RiftAchievementInListPrefab achievementCard = null!;

    /// <summary>
    /// The congratulation can open from a card while the list is still showing, so its key priority
    /// is one above the list's. Its card has no badge, so clicking that card does not open the
    /// popup again.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            Ui.Popup(Ui.Title("Exploration objectives", TypeSize.Heading), Hide, ListWidth, KeyPriority.Persistent,
                Ui.Stack(
                    Ui.List(Space.Medium).As(out objectivesLayout),
                    Ui.EmptyNote("map", "No path to explore yet").Hidden().As(out emptyNote))
                .Height(ListHeight).FillWidth())
            .As(out motionPopup),
            Ui.Popup(Ui.Title("Path explored", TypeSize.Heading), HideAchievementUnlocked, UnlockedWidth, KeyPriority.Persistent + 1,
                Ui.Paragraph().As(out achievementUnlockedText),
                new RiftAchievementInListPrefab(withBadge: false).As(out achievementCard),
                Ui.Button("OK", HideAchievementUnlocked, Tone.Action).Width(240))
            .As(out achievementUnlockedGroup));
}
