/*
 * Drives the home screen from entry to exit. PreInitialize paints what is already known and starts
 * loads whose callbacks fill in news, counts and objectives later; PlayOnEnableAnimations moves
 * the controls in; PostInitializeWithAnimationsDone then loads the player's gains and the shop's
 * promotion. OnDisable stops the animations and puts the moved controls back. Scene, Player and
 * Parameters are read from shared managers at each use, and must exist while the view runs.
 */
using Quellix.Collection;
using Quellix.Economy;
using Quellix.Net;
using Quellix.Progression;
using Quellix.Progression.Slots;
using Quellix.UI;

namespace Quellix.App;

/// <summary>The hub: the player's header, counters, badges and news, and a button to everything else.</summary>
public sealed partial class HomeView : View
{
    private const float HighlightSeconds = 0.7f;
    private const float ShortcutStagger = 0.15f;

    public HomeView() => AnimationSpeed = 0.35f;

    /// <summary>The home view while it is on show.</summary>
    public static HomeView? Running => HomeScene.Instance?.HomeView is { IsRunning: true } view ? view : null;

    private static HomeScene Scene => HomeScene.Instance!;

    private static Player Player => PlayerMng.Instance.Player;

    private static ClientParams Parameters => GameMng.Instance.ClientParameters!;

    protected override Routine PreInitialize()
    {
        PlayMusic();
        Scene.ShowHomeBackground();
        CardsDB.Instance.LoadCardBoosts();
        RefreshPlayerInfos();
        RefreshPlayerMoney();
        RefreshNotificationsIcons();
        RefreshSlotNotification();
        // The workshop's mark depends on what the cauldron holds after its refresh, so
        // RefreshCraftBounce is passed as the callback and not called at once. Without a cauldron
        // view this step is skipped.
        CauldronView.Instance?.RefreshCurrentRecipe(RefreshCraftBounce);
        RefreshAvatarNotification();
        LoadLatestNews();
        NotificationsMng.Instance.LoadUnreadMessages();
        NotificationsMng.Instance.LoadUnreadNotifications();
        RefreshShortcuts();
        MissionsProgressMng.Instance.LoadObjectives(this, ShowObjective);
        yield break;
    }

    protected override Routine PlayOnEnableAnimations()
    {
        var speed = AnimationSpeed;
        var entry = new Sequence(this)
            .Append(TolvikTweens.MoveAnchorY(topBarRT, topBarRT.Size.Y + AvatarSize, 0, speed))
            .Join(TolvikTweens.MoveAnchorYByHeight(bottomBarRT, speed, top: false));

        // The shortcuts follow one another closely, so that the entry lasts as long however many the day offers.
        var shortcutsStart = speed;
        entry.Append(TolvikTweens.Scale(playButtonRT, Vector3.Zero, Vector3.One, speed, Ease.OutBounce))
            .Join(TolvikTweens.MoveAnchor(xpBarRT, XpBarAnchoredPosFolded, Vector2.Zero, speed))
            .Join(TolvikTweens.Scale(playerLevel, Vector3.Zero, Vector3.One, speed));
        // Takes the visible buttons alone, so that hidden ones leave no gap in the timing.
        // RefreshShortcuts must have settled which are active before this.
        var shown = shortcuts.Children.Where(button => button.ActiveSelf).ToList();
        for (var index = 0; index < shown.Count; index++)
        {
            // With a speed of 0.35 the first button starts at 0.35 and each next one 0.35 * 0.15 =
            // 0.0525 later: the third starts at 0.455 and slides for 0.175.
            var start = shortcutsStart + (index * speed * ShortcutStagger);
            entry.Insert(start, TolvikTweens.MoveAnchorX(shown[index], -shortcuts.Size.X, 0, speed / 2));
        }

        yield return entry;
    }

    protected override Routine PostInitializeWithAnimationsDone()
    {
        API.Together(() =>
        {
            RefreshPlayerInfosPostAnimation();
            ShopMng.Instance.HasPromoGauge(this, ShowPromo);
        });
        if (!OnboardingMng.Instance.Onboarding.AreObjectivesDone)
            HighlightObjectives();
        yield return Wait.Frame;
    }

    protected override void OnDisable()
    {
        Tween.Cancel(latestNewsGroup);
        Tween.KillAll();

        // Whatever was cut short must not become the place that the next entry returns to.
        foreach (var moved in (Node[])[topBarRT, bottomBarRT, xpBarRT, objectiveDisplayed.Node, .. shortcuts.Children])
            moved.AnchoredPosition = Vector2.Zero;
        // The entry scales the first two up from zero and HighlightShop pulses the third, so a cut
        // animation could leave them at the wrong size.
        foreach (var scaled in (Element[])[playButtonRT, playerLevel, shopBtn])
            scaled.Node.Scale = Vector3.One;
        highlightObjective.SetActive(false);
    }

    private static void PlayMusic()
    {
        var sound = SoundMng.Instance;
        // Both arguments read the flag before the next line sets it: the first visit plays
        // music_home without a loop, later ones loop music_home_loop.
        sound.PlayMusic(sound.HasPlayedWelcomeMusic ? "music_home_loop" : "music_home", shouldLoop: sound.HasPlayedWelcomeMusic);
        sound.HasPlayedWelcomeMusic = true;
    }

    private void RefreshShortcuts()
    {
        pollBtn.SetActive(Parameters.HasPoll);
        pollNotification.SetActive(!Parameters.HasDonePoll);
        crEventBtn.SetActive(Parameters.HasCollectorEvent);
        craftButton.SetActive(Parameters.WorkshopEndTime > 0);
        slotMachineBtn.SetActive(Parameters.SlotMachine);
        adventCalendarGroup.SetActive(Parameters.AdventCalendar);

        var isChristmas = DaytimeMng.Instance.IsChristmas();
        adventCalendarChristmasParticles.SetActive(isChristmas);
        adventCalendarSummerParticles.SetActive(!isChristmas);
        adventCalendarGroup.Icon!.Picture = Resources.Pictures.Get(isChristmas ? "icons/gift" : "icons/sun");
    }

    private void ShowObjective()
    {
        var objectives = MissionsProgressMng.Instance.Objectives;
        objectiveDisplayed.SetActive(objectives.Count > 0);
        if (objectives is [var first, ..])
            objectiveDisplayed.SetObjective(first);
    }

    private void HighlightObjectives()
    {
        var cell = objectiveDisplayed.Node;
        var nudge = new Vector3(10, 0, 0);
        Tween.Punch(cell, () => Vector3.Zero, nudge, HighlightSeconds, at => cell.AnchoredPosition = at.XY(), swings: 1).Yoyo();
        highlightObjective.SetActive(true);
    }

    private void ShowPromo(bool promo)
    {
        // The answer may come after the view was left, so the pulse needs a running view. New
        // cards pulse the button too, but the % mark follows the promotion alone.
        if (IsRunning && (promo || Parameters.ShowNewBloods))
            HighlightShop();
        promoIcon.SetActive(promo);
    }

    private void HighlightShop()
    {
        // Ends an earlier pulse and returns to full size, so that a second one does not start from
        // a swollen button.
        Tween.Kill(shopBtn);
        shopBtn.Scaled(1).PunchScale(new Vector3(0.1f), HighlightSeconds, swings: 1).Yoyo();
    }

    private static void OnCauldron() => CauldronView.Instance?.Show();

    private static void OnSlotMachine() => SlotMachinePopupView.Instance?.Show();

    private static void OnFAQ()
    {
        LinkURL.OpenPage("/game/rules/");
        OnboardingMng.Instance.FAQVisited = true;
    }

    private void OnPoll()
    {
        // Kept in the parameters as well, so that RefreshShortcuts leaves the mark off at the next
        // entry.
        Parameters.HasDonePoll = true;
        pollNotification.SetActive(false);
        LinkURL.OpenPage("/community/poll/");
    }

    private static void OnCollectorEvent() => LinkURL.OpenPage("/community/collector-event/");
}
