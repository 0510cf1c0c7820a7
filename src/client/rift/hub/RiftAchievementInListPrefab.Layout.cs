/*
 * Builds the card of one exploration objective: an emblem with a ring and a check mark, three
 * lines of text and an optional news badge. Build captures the parts that change in fields, and
 * SetAchievement and Refresh later fill them, so the card has no content of its own until an
 * objective is set.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Rifts.Hub;

public partial class RiftAchievementInListPrefab
{
    private const float Height = 152;
    private const float EmblemSize = 112;

    private Image achievementImg = null!;
    private Label achievementTitleText = null!, achievementDescriptionText = null!, rarityText = null!;
    private Node completedImg = null!;
    /// <summary>
    /// Stays null on a card created without a badge. Code that touches it must allow for that, as
    /// SetAchievement and OnClick do.
    /// </summary>
    private Node? notificationImg;

    /// <summary>
    /// The bottom padding is larger than the top by Slabs.Drop. The badge is created only when
    /// withBadge is true, so NewBadge does not run for other cards.
    /// </summary>
    protected override Node Build() =>
        Ui.Pressable(OnClick, [
            Ui.Picture(Slabs.Upright(Palette.Panel)).Fill(),
            Ui.Row(Space.Large, Emblem(), Texts())
                .Fill(new Edges(Space.Large, Space.Small, Space.Wide, Space.Small + Slabs.Drop)),
            .. withBadge ? [NewBadge()] : Array.Empty<Element>()])
        .Height(Height).FillWidth().Node;

    private Node Emblem() =>
        Ui.Stack(
            Ui.Picture(Shapes.Disc).Colored(Palette.Ink).Fill(),
            Ui.Picture(Shapes.Ring).Fill().As(out achievementImg),
            Ui.Icon("map", 64),
            Ui.Picture(Shapes.Knob).Colored(Palette.Life).Sized(48).At(Anchor.BottomRight, 6, -4)
                .Holding(Ui.Icon("check", 30)).As(out completedImg))
        .Sized(EmblemSize);

    private Node Texts() =>
        Ui.Column(2,
            Ui.Title(TypeSize.Caption).OneLine().Aligned(Anchor.Left).FillWidth().As(out rarityText),
            Ui.Title(TypeSize.Body).OneLine().Aligned(Anchor.Left).FillWidth().As(out achievementTitleText),
            Ui.Text(TypeSize.Caption).Colored(Palette.Muted).OneLine().Aligned(Anchor.Left).FillWidth()
                .As(out achievementDescriptionText))
        .FillWidth().Aligned(Anchor.Left);

    /// <summary>
    /// Besides returning the badge, this sets notificationImg, which later shows or hides the mark.
    /// </summary>
    private Image NewBadge()
    {
        var badge = Ui.Badge(out var label).As(out Node mark);
        label.Text = "!";
        notificationImg = mark;
        return badge;
    }
}
