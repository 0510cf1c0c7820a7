/*
 * Fills a card from a mode of the catalogue and decides what a press on it does. SetMode comes
 * first: it stores the mode and the play view that the press needs, writes the parts and, for a
 * tourney whose level is reached, subscribes to TourneyMng's tick. ModeLook supplies the texts,
 * colours and lock rules, and OnDestroy ends the subscription.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>The card of one game mode in the play view: its art, labels, level lock and standing; a press opens its first room.</summary>
public sealed partial class ModePrefab(bool isFeatured = false) : Component
{
    private const float PopTime = 0.33f;
    private const float PopStagger = 0.1f;
    private const int StandingSize = 28;
    private const int TutorialFaq = 77;

    private BattleRule mode = null!;
    private PlayView playView = null!;
    /// <summary>
    /// The delegate given to TourneyMng, kept for its removal; null while the card is not
    /// subscribed.
    /// </summary>
    private Action? tourneyRefresh;

    public BattleRule Mode => mode;

    public void SetMode(BattleRule m, PlayView pv, int index)
    {
        // Stops a tween still running on the card before the new pop. Cards appear in turn: index
        // 3 waits 0.3 seconds.
        Tween.Cancel(Node);
        Node.Scaled(0).ScaleTo(1, PopTime).Eased(Ease.OutBack).After(index * PopStagger);
        (mode, playView) = (m, pv);
        Node.Name = "mode " + m.ID;
        infoBtn.SetActive(m.ID == ModesConfig.TUTORIAL);
        logoImg.Picture = BattleRulesMng.GetBattleRuleLogo(m.ID);
        characterImg.Picture = BattleRulesMng.GetBattleRuleCharacter(m.ID);
        nameText.Text = T._(m.GetDisplayName());
        infos2Text.Text = ModeLook.Label(m.ID);
        infos1Text.Text = ModeLook.LockLine(m);
        ground.Picture = Slabs.Upright(ModeLook.Ground(m.ID));
        accent.Color = ModeLook.Accent(m.ID);
        modeInfos.Text = ModeLook.Standing(m, StandingSize);
        // Stays hidden until the votes are known, which can take a reload of the player.
        vovBanNotification.SetActive(false);
        if (m.ID == ModesConfig.VOV)
            ModeLook.ShowVOVVotes(this, vovBanNotification.SetActive);
        ShowLeague();
        ShowLock();
        if (m.ID == ModesConfig.TOURNEY && !ModeLook.IsLocked(m))
            SubscribeToTourney();
    }

    public void RefreshTourneyTimer() => TourneyMng.ShowCountdown(modeInfos, modeInfosBounce);

    /// <summary>
    /// The lessons are tested before the level, in the order of ModeLook.LockLine, so the pop-up
    /// matches the line on the card. A mode without rooms ignores the press.
    /// </summary>
    public void OnClick()
    {
        if (ModeLook.AwaitsTheLessons(mode))
            GenericPopupView.Instance.Show(T._("Wait!"), T._("Finish the base five tutorials first"));
        else if (ModeLook.IsLocked(mode))
            GenericPopupView.Instance.Show(T._("Wait!"), T._("This mode is locked until you reach level {0}!", mode.MinLevel));
        else if (mode.ID == ModesConfig.EVENTS)
            playView.OnEvents();
        else if (mode.Rooms.Count > 0)
            HomeScene.Instance?.OnRoom(mode.Rooms[0]);
    }

    public void OnMoreInfos() => GenericToolTipView.Instance.ShowFAQ(TutorialFaq);

    protected override void OnDestroy()
    {
        // The manager may already be gone when the card is destroyed. Removing the last subscriber
        // writes null, which stops the ticker.
        if (tourneyRefresh is not null && TourneyMng.InstanceOrNull is { } tourneys)
            tourneys.OnTournamentPeriodDecreased -= tourneyRefresh;
    }

    private void SubscribeToTourney()
    {
        RefreshTourneyTimer();
        tourneyRefresh = RefreshTourneyTimer;
        TourneyMng.Instance.OnTournamentPeriodDecreased += tourneyRefresh;
    }

    private void ShowLeague()
    {
        // A standing is enough to show the league; without one, the level must be reached, the
        // same cases in which ModeLook.Standing gives a league line.
        var showsLeague = mode.ID == ModesConfig.VOV && (mode.PlayerData is not null || !ModeLook.IsLocked(mode));
        vovRankImg.SetActive(showsLeague);
        if (showsLeague)
            vovRankImg.Picture = ModeLook.League(PlayerMng.Instance.Player.VOVleague);
    }

    private void ShowLock()
    {
        var isLocked = ModeLook.IsClosed(mode);
        logoImg.Material = isLocked ? Material.Grey : null;
        characterImg.Material = isLocked ? Material.Grey : null;
        infos1Text.Color = isLocked ? Palette.Damage : Palette.Paper;
        lockImg.SetActive(isLocked);
    }
}
