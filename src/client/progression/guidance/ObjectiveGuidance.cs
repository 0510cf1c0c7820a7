/*
 * Leads the player from an objective to the place where it can be done. Run picks a route by the
 * mission's action: open a screen, open it and point a hand at a control, or just show the
 * objective's text when the player is already there or no route exists. Routes that need loaded
 * content leave a callback in the target screen, and that callback ends in Point, which starts a
 * one-line tutorial with the hand.
 */
using Quellix.App;
using Quellix.Collection;
using Quellix.Duel;
using Quellix.Economy.Market;
using Quellix.Economy.Shop.Screen;
using Quellix.Economy.Shop.Tiles;
using Quellix.UI;
using static Quellix.Records.TutorialConfig;
using Guide = Quellix.Records.MissionsConfig.ACTION;

namespace Quellix.Progression;

/// <summary>
/// Takes the player from an objective to the screen where it is done and, for some, points a hand at the control. What
/// must wait for a screen to load is left in that screen's one-shot slot, which runs it once the content is shown.
/// </summary>
public static class ObjectiveGuidance
{
    public static void Run(PlayerMission objective)
    {
        ProgressedMissionsView.Instance.HideObjectiveList();
        // The routes start from the home scene; without it, the text is all that can be shown.
        if (HomeScene.Instance is not { } scene)
        {
            ShowGenericObjectiveInfos(objective);
            return;
        }

        switch (objective.Mission.Action)
        {
            case Guide.BUY_MARKET:
                scene.OnMarket();
                break;
            // Guarded cases stand before the plain case of the same action, since the first match
            // wins: with the market already open, the text shows instead of the market opening
            // again.
            case Guide.SELL_MIRVA when IsShown(MarketView.Instance):
                ShowGenericObjectiveInfos(objective);
                break;
            case Guide.SELL_MIRVA:
                scene.OnMarket();
                break;
            case Guide.BUY_PACK:
                GuideToPack(scene, scene.ShopView, objective);
                break;
            case Guide.DAILY_BOX:
                OpenPlay(scene, ShowDailyBoxes);
                break;
            case Guide.FINISH_MISSION when IsShown(MissionsView.Instance):
                ShowGenericObjectiveInfos(objective);
                break;
            case Guide.FINISH_MISSION:
                // Set before the screen opens, so that it is there when the missions are shown.
                MissionsView.Instance!.ShouldForceUnfinishedFilter = true;
                scene.OnMissions();
                break;
            case Guide.EVOLVE_CARD:
                GuideToEvolve(scene);
                break;
            case Guide.PLAY_TUTORIAL:
                GuideToTutorial(scene);
                break;
            // Compares the numbers of the enum's members, so an action numbered between these two
            // also leads to the play view.
            case >= Guide.FIGHT_TRAINING and <= Guide.FIGHT_RIFT when IsShown(PlayView.Instance):
                ShowGenericObjectiveInfos(objective);
                break;
            case >= Guide.FIGHT_TRAINING and <= Guide.FIGHT_RIFT:
                scene.OnPlay();
                break;
            default:
                ShowGenericObjectiveInfos(objective);
                break;
        }
    }

    public static void ShowGenericObjectiveInfos(PlayerMission objective) =>
        GenericPopupView.Instance.Show(RichText.Escape(objective.Mission.Name), RichText.Escape(objective.Mission.Description));

    /// <summary>
    /// A view that is null, destroyed or inactive, itself or through a parent, counts as not shown.
    /// </summary>
    private static bool IsShown(Component? view) => view is { IsDestroyed: false, Node.ActiveInTree: true };

    /// <summary>
    /// Runs the pointer at once if the play view is open. Otherwise the callback is stored before
    /// the view opens, so that even an immediate load finds it.
    /// </summary>
    private static void OpenPlay(HomeScene scene, Action pointer)
    {
        if (IsShown(PlayView.Instance))
        {
            pointer();
            return;
        }

        PlayView.Instance!.OnModesLoaded = pointer;
        scene.OnPlay();
    }

    /// <summary>
    /// Picks up wherever the player stands: with the buy popup open, the hand goes to its button;
    /// with the shop open, to the pack's tile; otherwise the shop opens first and the tile follows
    /// once the packs are loaded.
    /// </summary>
    private static void GuideToPack(HomeScene scene, ShopView shop, PlayerMission objective)
    {
        if (shop.BuyPopupGroup.ActiveInTree)
        {
            ShowBuyPackButton(shop);
            return;
        }

        // Set for both remaining routes, so that after the hand on the tile, opening the buy popup
        // brings a second hand to its button.
        shop.OnBuyPopupOpened = () => ShowBuyPackButton(shop);
        if (IsShown(shop))
        {
            ShowRequiredPack(shop, objective);
            return;
        }

        shop.OnPacksLoaded = () => ShowRequiredPack(shop, objective);
        scene.OnShop();
    }

    /// <summary>
    /// With a card's page running, the hand goes straight to an owned card. Otherwise two steps are
    /// prepared: one points at a card in the collection, the next at an owned copy once the card's
    /// page has loaded them.
    /// </summary>
    private static void GuideToEvolve(HomeScene scene)
    {
        if (InfoCardView.Running is { } info)
        {
            ShowFirstOwnedCardToEvolve(info);
            return;
        }

        var collection = CollectionView.Instance!;
        collection.ShouldShowFirstCardToEvolve = true;
        if (!IsShown(collection))
            scene.OnCollection();
        collection.OnFirstCardLineLoaded = ShowCardToEvolve;
        InfoCardView.Instance.OnOwnedCardsLoaded = () => ShowFirstOwnedCardToEvolve(InfoCardView.Instance);
    }

    private static void GuideToTutorial(HomeScene scene)
    {
        var room = RoomView.Running;
        // A missing room view or room gives null here, which is not the tutorial's rule, so the
        // longer route follows.
        if (room?.Room?.IDBattleRule == ModesConfig.TUTORIAL)
        {
            ShowFirstUnfinishedTutorial();
            return;
        }

        // Over the play view, a room of another mode gives way to the tutorial's.
        RoomView.Instance!.OnRoomDisplayed = ShowFirstUnfinishedTutorial;
        // Needs the play view open and at least one tutorial room, of which the first is taken;
        // failing either, the play view is opened below.
        if (IsShown(PlayView.Instance) && BattleRulesMng.Instance.GetBattleRule(ModesConfig.TUTORIAL) is { Rooms: [var first, ..] })
        {
            scene.OnRoom(first);
            return;
        }

        // The play view opens the tutorial's room itself.
        MatchmakingMng.Instance.LastBattleRuleID = ModesConfig.TUTORIAL;
        scene.OnPlay();
    }

    // The mode cells carry no daily box of their own yet, so the hand has no box to point at.
    private static void ShowDailyBoxes() => Point([]);

    /// <summary>
    /// May run twice: if the owned cards are hidden, it stores itself as the callback and opens
    /// them, then points at the first card on the next run. With no owned card, no hand appears.
    /// </summary>
    private static void ShowFirstOwnedCardToEvolve(InfoCardView info)
    {
        var owned = info.OwnedCardsLayout;
        if (!owned.ActiveInTree)
        {
            info.OnOwnedCardsLoaded = () => ShowFirstOwnedCardToEvolve(info);
            info.OnOwned();
            return;
        }

        if (owned.Children is [var first, ..])
            Point([first]);
    }

    private static void ShowCardToEvolve()
    {
        if (CollectionView.Instance is not { } collection)
            return;

        // Until the scroll position reaches 1, it puts itself back in the slot and waits for the
        // next line to load.
        if (collection.CardsScroll.VerticalPosition < 1)
        {
            collection.OnFirstCardLineLoaded = ShowCardToEvolve;
            return;
        }

        if (collection.CardsLayout.Children is [var first, ..])
            Point([first]);
    }

    private static void ShowBuyPackButton(ShopView shop) => Point([shop.BuyPackBtn.Node]);

    private static void ShowRequiredPack(ShopView shop, PlayerMission objective)
    {
        if (!shop.CurrentPackLayout.ActiveInTree)
        {
            // Only opens the packs when their layout is hidden; this call points at nothing.
            shop.OnCardsPacks();
            return;
        }

        // Only the first required pack is looked for: a list of 12 and 15 leads to pack 12. With
        // no pack required, or none of that ID in the shop, the hand stays away.
        if (objective.Mission.Requirements.PacksIDs is not [var packID, ..])
            return;

        // The strip may show another section: it slides to the packs, and the hand rides along with the tile.
        var tile = shop.CurrentPackLayout.GetAllInChildren<CardsPackPrefab>().FirstOrDefault(tile => tile.Pack.ID == packID);
        if (tile is null)
            return;

        shop.OnCardsPacks();
        Point([tile.Node]);
    }

    private static void ShowFirstUnfinishedTutorial()
    {
        // Without a room view the list is empty, so nothing is found and no hand shows.
        var lines = RoomView.Instance?.PlayersInRoomLayout.GetAllInChildren<PlayerInRoomPrefab>() ?? [];
        // Takes the first line in display order that is an NPC whose tutorial is not done, and
        // points at its challenge button.
        if (lines.FirstOrDefault(line => line.Player is { IsNPC: true, IsTutorialDone: false }) is { } teacher)
            Point([teacher.ChallengeButton.Node]);
    }

    /// <summary>One line of the tutorial overlay: hands on the controls until the player touches the screen.</summary>
    private static void Point(IEnumerable<Node> controls)
    {
        // The line has no text and ends at the first touch, so the player can go on at once.
        var line = new TutorialLine(0, "", NPC.NONE, POSITION.TOP_RIGHT, TutorialConfig.ACTION.NONE, CURSOR.HAND,
            WAITFORACTION.START_TOUCHING_SCREEN, HIGHLIGHT.NONE);
        TutorialView.Instance.StartTutorial([line.SetCursorTargets([.. controls])]);
    }
}
