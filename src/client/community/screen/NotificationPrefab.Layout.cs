/*
 * Supplies the parts of a notification's row to CommunityLine.Build, along with its click and
 * delete handlers: a bell with an unread mark in its top right corner, the title above the date,
 * and a gift. The captured background, marks and texts are filled in by the other half of the
 * class when it attaches.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Community.Screen;

public partial class NotificationPrefab
{
    private const float Height = 112;

    private Image notificationBgImg = null!;
    private Label messageTitleText = null!, dateText = null!;
    private Node unreadMark = null!, giftMark = null!;
    private SlabButton deleteBtn = null!;

    protected override Node Build() =>
        CommunityLine.Build(Height, OnClick, OnDelete, out notificationBgImg, out deleteBtn,
            Ui.Stack(
                Ui.Picture(Shapes.Disc).Colored(Palette.Ink).Fill(),
                Ui.Icon("bell", 52),
                Ui.Picture(Shapes.Disc).Colored(Palette.Power).Sized(20).At(Anchor.TopRight).As(out unreadMark))
            .Sized(84),
            Ui.Column(2,
                Ui.Title(TypeSize.Body + 2).OneLine().Aligned(Anchor.Left).FillWidth().As(out messageTitleText),
                Ui.Caption().OneLine().Aligned(Anchor.Left).FillWidth().As(out dateText))
            .FillWidth().Aligned(Anchor.Left),
            Ui.Icon("gift", 48).Named("gift").As(out giftMark));
}
