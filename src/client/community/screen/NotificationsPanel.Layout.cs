/*
 * Builds the notifications tab through ListWithDetail: the paged list on the left and, on the
 * right, either the note asking for a choice or the detail column, which begins hidden. Clicks on
 * links in the text reach OnLinkClicked through the LinkClicks component on its label.
 * ShowNotification later fills and toggles the nodes captured here.
 */
using Quellix.UI;

namespace Quellix.Community.Screen;

public partial class NotificationsPanel
{
    private PagedList<Notification> notifications = null!;
    private Node selectNotificationGroup = null!, detailGroup = null!;
    private Label notificationTitle = null!, notificationContent = null!;
    private SlabButton notificationRewardsButton = null!;

    protected override Node Build() =>
        ListWithDetail.Build(
            new PagedList<Notification>(LineOf, "bell", "No notification yet", PagingMode.Append)
                .Named("notifications").As(out notifications),
            "bell", "Choose a notification",
            Ui.Column(Space.Large,
                Ui.Title(TypeSize.Heading - 8).FillWidth().As(out notificationTitle),
                Ui.Scroll(Ui.Paragraph(TypeSize.Body + 2).As(out notificationContent)
                    .With(new LinkClicks(OnLinkClicked))).Named("notification text"),
                Ui.Button("Claim the rewards", OnClickOnNotificationRewards, Tone.Positive, "gift")
                    .Named("claim").Width(480).As(out notificationRewardsButton))
            .As(out detailGroup),
            out selectNotificationGroup);
}
