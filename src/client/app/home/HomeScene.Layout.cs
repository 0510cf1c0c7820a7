/*
 * Lays out the home scene in four layers from back to front: backgrounds, main views, overlays and
 * pop-ups. Build fills the fields through As while it puts the tree together. Backgrounds and main
 * views start hidden, and ShowBackground and SwitchTo then turn on the chosen one, whereas the
 * room and events views lie above them and are opened through their own Init.
 */
using Quellix.Collection;
using Quellix.Community;
using Quellix.Community.Screen;
using Quellix.Duel;
using Quellix.Economy.Market;
using Quellix.Economy.Shop.Screen;
using Quellix.Progression;
using Quellix.Progression.Slots;
using Quellix.Rifts.Hub;
using Quellix.UI;

namespace Quellix.App;

public partial class HomeScene
{
    /// <summary>
    /// ShowBackground walks the children of backgrounds, so a new one must be a direct child there
    /// to be hidden with the rest.
    /// </summary>
    private Node backgrounds = null!, homeBackground = null!, playBackground = null!, riftBackground = null!;
    private Node missionsBackground = null!, shopBackground = null!, bricksBackground = null!;
    /// <summary>
    /// None of these may be read before Build has run: As assigns them, and until then they are
    /// null despite their types.
    /// </summary>
    private HomeView homeView = null!;
    private MissionsView missionsView = null!;
    private EventsView eventRoomsView = null!;
    private PlayView playView = null!;
    private CollectionView collectionView = null!;
    private RoomView roomView = null!;
    private RiftView riftView = null!;
    private CommunityView communityView = null!;
    private MarketView marketView = null!;
    private ShopView shopView = null!;

    public HomeView HomeView => homeView;

    public RiftView RiftView => riftView;

    public MarketView MarketView => marketView;

    public ShopView ShopView => shopView;

    /// <summary>
    /// The main views need a page of their own: SetCovered makes the parent of homeView
    /// transparent, and that parent must not hold the overlays or pop-ups as well.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            Ui.Page(
                new CityBackground(withCrew: true).Hidden().As(out homeBackground),
                new CityBackground(withCrew: false).Hidden().As(out playBackground),
                Ui.Backdrop("backdrops/rift").Hidden().As(out riftBackground),
                Ui.Backdrop("backdrops/missions").Hidden().As(out missionsBackground),
                Ui.Backdrop("backdrops/shop").Hidden().As(out shopBackground),
                Ui.Backdrop("backdrops/bricks").Hidden().As(out bricksBackground))
            .As(out backgrounds),
            MainViews(),
            Overlays(),
            Popups());

    // All start hidden; one is shown at a time.
    private Node MainViews() =>
        Ui.Page(
            new PlayView().Hidden().As(out playView),

            new RiftView().Hidden().As(out riftView),

            new CollectionView().Hidden().As(out collectionView),

            new MissionsView().Hidden().As(out missionsView),

            new MarketView().Hidden().As(out marketView),

            new CommunityView().Hidden().As(out communityView),

            new ShopView().Hidden().As(out shopView),

            new HomeView().Hidden().As(out homeView));

    // They open over whichever main view is shown, and stay when it changes.
    private Node Overlays() =>
        Ui.Page(
            new RoomView().As(out roomView),
            new EventsView().As(out eventRoomsView));

    // From back to front. Those that other scenes open too are in StartScene.
    private static Node Popups() =>
        Ui.Page(
            new CauldronView(),
            new ZembraCityMapView(),
            new ClanPopupView(),
            new MarketPopupView(),

            new SeasonLevelPopupView(),
            new RewardsCalendarView(),
            new SlotMachinePopupView(),

            new SkillPopupView(),
            new AvatarPopupView(),
            new AutoDeckPopupView());
}
