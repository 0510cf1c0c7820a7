/*
 * Builds the tree that the game starts from. Launch installs content and fonts, starts the
 * platform and resets the API, then opens a page of managers, overlays and intro. Order matters
 * among the managers: CoroutinesMng leads because Coroutines does nothing without it, and GameMng
 * comes last because enabling it starts the game, which calls on SettingsMng and ServerMng.
 * Managers and overlays each carry a DontDestroy, which keeps them across loads and recognises
 * them by the names given here; the intro has none.
 */
using Quellix.Collection;
using Quellix.Community.Chat;
using Quellix.Community.Toasts;
using Quellix.Content;
using Quellix.Duel;
using Quellix.Economy;
using Quellix.Economy.Market;
using Quellix.Economy.Shop.OfferWall;
using Quellix.Economy.Shop.Store;
using Quellix.Economy.Shop.Tiles;
using Quellix.Net;
using Quellix.Progression;
using Quellix.Rifts;
using Quellix.Rifts.Hub;
using Quellix.Teams;
using Quellix.Teams.Deck;
using Quellix.Teams.Draft;
using Quellix.Teams.Forfeit;
using Quellix.Teams.Found;
using Quellix.Teams.Lobby;
using Quellix.Teams.Result;
using Quellix.UI;

namespace Quellix.App;

/// <summary>The first scene: the intro, and everything that lives for the whole run.</summary>
public static class StartScene
{
    /// <summary>Starts the game on a platform. The server's settings must have been loaded.</summary>
    public static void Launch(IPlatform platform)
    {
        // Content and fonts go in before the page below is built, as its views are constructed in
        // the argument of Scenes.Open.
        ContentPack.Install();
        Fonts.Install();
        // DaytimeMng takes its clock from Game.Platform, so the platform is started before the
        // managers exist.
        Game.Start(platform);
        // Placed before the managers are enabled: from GameMng onwards the server is being asked
        // for its status, and a reset would then come in the middle of a running game.
        API.Reset();
        // Arguments are evaluated from left to right, so the managers are constructed before the
        // overlays and the intro. The same order runs from back to front, which puts the intro
        // over the overlays.
        Scenes.Open(Ui.Page(Managers(), Overlays(), new IntroView()));
    }

    // They are enabled in this order, and so is what they start.
    private static Node Managers() =>
        Ui.Stack(
            new CoroutinesMng(),
            new SettingsMng(),
            new MemoryMng(),
            new ServerMng(),
            new SecureWebMng(),
            new SocketMng(PushRouter.Dispatch, StatusHandler.GetStatusNow),
            new PlayerMng(),
            new OnboardingMng(),
            new DaytimeMng(),
            new ScenesMng(),
            new DeepLinkMng(),
            new OneSignalMng(),
            new FirebaseMng(),
            new CommonAssetsMng(),
            new ClansMng(),
            new BattleMng(),
            new BattleRulesMng(),
            new TeamBattleMng(),
            new MatchmakingMng(),
            new TourneyMng(),
            new RiftMng(),
            new PurchaseMng(),
            new LocalStore(),
            new ShopMng(),
            new TapjoyMng(),
            new NewsMng(),
            new NotificationsMng(),
            new ClubChatMng(),
            new ParallaxMng(),
            new MissionsProgressMng(),
            new KeyboardMng(),
            new SoundMng(),
            new GameMng())
        .Named("Managers").With(new DontDestroy());

    // From back to front, all above every scene.
    private static Node Overlays() =>
        Ui.Page(
            new TutorialView(),
            new AdvancedNotificationsView(),
            new ClubChatView(),
            new SettingsButtonsView(),
            new ProgressedMissionsView(),
            new MatchmakingView(),
            new DeckInMatchmakingView(),
            new PopupsMng(),
            new TeamBattleResultView(),
            new TeamBattleMatchmakingView(),
            new TeamBattleInviteView(),
            new TeamBattleFoundView(),
            new TeamBattlePicksAndBansView(),
            new TeamBattleForfeitView(),
            new BugReportView(),
            new PhoneNumberInputView(),
            new TWOFACodeInputView(),
            new OfferVideoView(),
            new AdsPrivacyPolicyView(),
            new WelcomeBackPopupView(),
            new NewSeasonPopupView(),
            new RewardsView(),
            new LightRewardsView(),
            new TeamBattleDeckBuilderView(),
            new InfoCardView(),
            new SalesPopupView(),
            new RiftObjectivesView(),
            new XPToolTipView(),
            new DidevirToolTipView(),
            new CreditsToolTipView(),
            new GenericSelectorPopup(),
            new GenericScrollableSelectorPopup(),
            new GenericToolTipView(),
            new GenericFXsUI(),
            new FirstLoadingView(),
            new TransitionView(),
            new GenericPopupView(),
            new DebugView())
        .Named("Overlays").With(new DontDestroy());
}
