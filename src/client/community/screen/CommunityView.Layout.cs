/*
 * Lays out the community view: three panels in one area, a bar above and a band of tabs below. The
 * panels and badges start hidden; ShowTab and ShowBadge in the other half of the class decide what
 * appears. Both bars are captured as well, because the opening animation slides them in.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Community.Screen;

public partial class CommunityView
{
    /// <summary>
    /// Used for the band and again for the lower inset of the panels, so a higher band shortens the
    /// panels instead of covering them.
    /// </summary>
    private const float BottomBarHeight = 144;
    private const float TabWidth = 420;

    private Node topBar = null!, bottomBar = null!, messagesBadge = null!, notificationsBadge = null!;
    private Label messagesUnreadCountText = null!, notificationsUnreadCountText = null!;
    private SlabButton messagesBtn = null!, friendsBtn = null!, notificationsBtn = null!, writeBtn = null!;
    private ConversationsPanel conversationsGroup = null!;
    private FriendsPanel friendsGroup = null!;
    private NotificationsPanel notificationsGroup = null!;

    /// <summary>
    /// The panels fill the same area and rely on ShowTab to activate just one. The edges leave room
    /// for the top bar and the band.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            Ui.Stack(
                new ConversationsPanel().Hidden().As(out conversationsGroup),
                new FriendsPanel().Hidden().As(out friendsGroup),
                new NotificationsPanel().Hidden().As(out notificationsGroup))
            .Fill(new Edges(Space.Huge, Ui.TopBarHeight + Space.Medium, Space.Huge, BottomBarHeight + Space.Small)),
            Ui.TopBar(Ui.Title("Community", TypeSize.Huge), OnBack, KeyPriority.View,
                    Ui.SmallButton("Write", OnNewMessage, Tone.Action, "edit").Named("write").As(out writeBtn),
                    Ui.IconButton("chat", OnCommunityChat).Named("community chat"),
                    Ui.IconButton("help", OnMoreInfos).Named("help"))
                .As(out topBar),
            Ui.BottomBand(BottomBarHeight,
                Ui.Row(Space.Medium,
                    Tab("Messages", "mail", OnMessages, out messagesBtn)
                        .Holding(Ui.Badge(out messagesUnreadCountText).Hidden().As(out messagesBadge)),
                    Tab("Friends", "users", OnFriends, out friendsBtn),
                    Tab("Notifications", "bell", OnNotifications, out notificationsBtn)
                        .Holding(Ui.Badge(out notificationsUnreadCountText).Hidden().As(out notificationsBadge)))
                .Offset(0, -Space.Small)).As(out bottomBar));

    /// <summary>
    /// Hands out the same button twice: the out parameter fills the field that ShowTab marks as
    /// chosen, and the return value lets the caller attach a badge in the same expression.
    /// </summary>
    private static SlabButton Tab(string text, string icon, Action onClick, out SlabButton tab) =>
        tab = Ui.Button(text, onClick, icon: icon).Width(TabWidth);
}
