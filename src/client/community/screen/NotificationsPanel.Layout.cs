using Quellix.UI;

namespace Quellix.Community.Screen;

public partial class NotificationsPanel
{
    private const float ListWidth = 720;

    private PagedList<Notification> notifications = null!;
    private Node selectNotificationGroup = null!, detailGroup = null!;
    private Label notificationTitle = null!, notificationContent = null!;
    private SlabButton notificationRewardsButton = null!;

    protected override Node Build() =>
        Ui.Row(Space.Wide,
            new PagedList<Notification>(LineOf, "bell", "No notification yet", PagingMode.Append)
                .Named("notifications").Width(ListWidth).FillHeight().As(out notifications),
            Ui.Well(
                Ui.Stack(
                    Ui.EmptyNote("bell", "Choose a notification").As(out selectNotificationGroup),
                    Ui.Column(Space.Large,
                        Ui.Title(TypeSize.Heading - 8).FillWidth().As(out notificationTitle),
                        Ui.Scroll(Ui.Paragraph(TypeSize.Body + 2).As(out notificationContent)
                            .With(new LinkClicks(OnLinkClicked))).Named("notification text"),
                        Ui.Button("Claim the rewards", OnClickOnNotificationRewards, Tone.Positive, "gift")
                            .Named("claim").Width(480).As(out notificationRewardsButton))
                    .Fill(Space.Large).Hidden().As(out detailGroup))
                .Fill())
            .Fill())
        .Fill();
}
