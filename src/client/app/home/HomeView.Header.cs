/*
 * Paints the player's name, grade, level, XP and money, then plays whatever was gained since the
 * old values were last synced. RefreshPlayerInfos draws the old level and XP while the view is
 * prepared; once the entry has ended, RefreshPlayerInfosPostAnimation loads the player and
 * compares old with new. Those old values are the shared state: the level, XP and grade animations
 * read them before a sync runs, so that the same gain is not celebrated again at the next load.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.App;

// The player's header. It first shows what the player last saw, then celebrates what was earned since.
public partial class HomeView
{
    private const float CounterSize = 32;
    private const float FillSeconds = 0.33f;
    private const float ShineReach = 300;

    /// <summary>
    /// The cast comes before the division, which keeps the fraction: 150 points of 600 fill 0.25 of
    /// the bar.
    /// </summary>
    private static float LevelProgress => (float)Player.CurrentLevelPoints / Player.NextLevelPoints;

    public void RefreshPlayerInfos()
    {
        playerAvatarPrefab.Show(Player);
        playerName.Text = RichText.Escape(Player.Name);
        playerRank.Text = RichText.Escape(T._(Player.Grade));
        playerCertificationImg.Picture = Resources.Pictures.Find($"Certifications/{Player.CertificationLevel}");
        ShowLevel(Player.OldLevel);
        playerXpBarImg.FillAmount = (float)Player.OldXP / Player.OldXPMax;
    }

    public void RefreshPlayerMoney()
    {
        playerDidevir.Text = TolvikText.GetMoneyNumber(Player.Didevir, CounterSize);
        playerCredits.Text = TolvikText.GetMoneyNumber(Player.Credits, CounterSize);
        playerXP.Text = TolvikText.GetMoneyNumber(Player.XPReserve?.CurrentXP ?? 0, CounterSize);
    }

    private void ShowLevel(int level)
    {
        playerLevel.Text = TolvikText.LevelGlow(level, TolvikText.ToDisplayedLevel(level));

        var isUltra = Player.LevelNumber > TolvikText.GlowingLevel;
        playerXpBarImg.Color = isUltra ? Color.White : Palette.Power;
        playerXpBarImg.Material = isUltra ? UltraXpBarMat : null;
    }

    private void RefreshPlayerInfosPostAnimation() => PlayerMng.Instance.LoadPlayer(this, () =>
    {
        if (PlayerMng.Instance.PlayerOrNull is not { } player)
            return;

        // A new level wins over an XP gain, so one load plays one of the two. Going from level 4
        // to 5 takes the first branch whatever the points; at the same level, an OldXP of 120
        // against 150 points shows +30.
        if (player.OldLevel < player.LevelNumber)
            ShowLevelUpAnim(player);
        else if (player.OldXP < player.CurrentLevelPoints)
            ShowXPAnim(player);
        else
            player.SyncXpAndLevel();

        RefreshPlayerMoney();
        if (player.ShowMorvaneniversaryPopup)
            ShowMorvaneniversary(player);
        if (player.OldGrade != player.Grade)
            ShowGradeUpAnim(player);
        SettingsMng.Instance.CheckShowRatingPopup();
    });

    private void ShowLevelUpAnim(Player player)
    {
        Log.Info("Level up anim !");
        Tween.Cancel(playerXpBarImg);
        Tween.Cancel(playerLevel);
        Tween.Cancel(avatarShineImg);
        TolvikTweens.FillImg(playerXpBarImg, 1, FillSeconds);
        // The label waits 0.33 s for the bar to fill, then shrinks for 0.25 s, so the effect opens
        // after about 0.58 s.
        playerLevel.ScaleTo(0, 0.25f).Eased(Ease.InBack).After(FillSeconds)
            .Then(() => GenericFXsUI.Instance.ShowLevelUpAnim(player.OldLevel, player.LevelNumber, () => ShowNewLevel(player)));
    }

    private void ShowNewLevel(Player player)
    {
        // Synced before the check because the effect belongs to GenericFXsUI and may end after
        // this view is gone: the level still counts as shown, and the destroyed controls are left
        // alone.
        player.SyncXpAndLevel();
        if (IsDestroyed)
            return;

        ShowLevel(player.LevelNumber);
        avatarShineImg.Offset(-ShineReach, 0).MoveAnchoredTo(Axis.X, ShineReach, 0.5f);
        playerLevel.ScaleTo(1.5f, 0.25f).Eased(Ease.OutBack).Then(() => playerLevel.ScaleTo(1, 0.1f));
        playerXpBarImg.FillAmount = 0;
        TolvikTweens.FillImg(playerXpBarImg, LevelProgress, FillSeconds).Then(() => PopupsMng.Instance.ShowLevelPopup(true));
    }

    private void ShowXPAnim(Player player)
    {
        Log.Info("xp anim !");
        ShowLevel(player.LevelNumber);
        GenericFXsUI.Instance.SpawnFadingTextFromUICameraPosition(
            $"+{player.CurrentLevelPoints - player.OldXP}",
            goUp: false, TEXT_COLOR.DECREASE, xpBarRT.Position, 1.5f);
        TolvikTweens.FillImg(playerXpBarImg, LevelProgress, 0.25f);
        // Comes after the text, which needs the OldXP from before the sync.
        player.SyncXpAndLevel();
    }

    private static void ShowMorvaneniversary(Player player)
    {
        Log.Info("Morvaneniversary anim !");
        GenericFXsUI.Instance.ShowMorvaneniversaryAnim();
        player.ShowMorvaneniversaryPopup = false;
    }

    private void ShowGradeUpAnim(Player player)
    {
        Log.Info("Grade up anim !");
        playerRank.Text = RichText.Escape(T._(player.Grade));
        GenericFXsUI.Instance.ShowGradeUpAnim(player.OldGrade, player.Grade, player.SyncGrade);
    }
}
