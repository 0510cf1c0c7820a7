/*
 * Plays the celebrations on nodes that Build leaves hidden. Level and grade changes pass their two
 * texts to a PromotionBanner, which runs the sequence itself. The others put their tweens and
 * delays on their own nodes, so cancelling by node ends a run, and their last step hides the group
 * again.
 */
using Quellix.App;

namespace Quellix.UI;

// Each celebration that is asked for while it runs starts over, and its earlier callback is dropped.
public partial class GenericFXsUI
{
    private const float DidevirWonSeconds = 4;

    public void ShowLevelUpAnim(int fromLevel, int toLevel, Action? onAnimationComplete = null)
    {
        particlesGroup.Restart();
        SoundMng.Instance.PlaySFX("player_levelup");
        levelUpGroup.Play(
            TolvikText.ToDisplayedLevel(fromLevel), TolvikText.ToDisplayedLevel(toLevel), 0.5f, onAnimationComplete);
    }

    public void ShowGradeUpAnim(string oldGrade, string newGrade, Action? onAnimationComplete = null)
    {
        particlesGroup.Restart();
        SoundMng.Instance.PlaySFX("teambattles_ko");
        gradeGroup.Play(RichText.Escape(T._(oldGrade)), RichText.Escape(T._(newGrade)), 0.75f, onAnimationComplete);
    }

    public void ShowMorvaneniversaryAnim(Action? onAnimationComplete = null)
    {
        const float Step = 0.75f, Pause = 2;
        Tween.Cancel(morvaneniversaryGroup);
        // A finished run leaves the group at scale 10 and alpha 0, so both are reset before it is
        // shown.
        morvaneniversaryGroup.Scaled(0).Faded(1).SetActive(true);
        SoundMng.Instance.PlaySFX("player_levelup");
        morvaneniversaryGroup.ScaleTo(1, Step).Eased(Ease.OutBack).Then(particlesGroup.Restart);
        // Starts at 2.75 seconds, after 0.75 to open and 2 to be read; the growth below runs
        // alongside, and both end at 3.5.
        morvaneniversaryGroup.FadeGroupTo(0, Step).After(Step + Pause);
        morvaneniversaryGroup.ScaleTo(10, Step).After(Step + Pause)
            .Then(() => morvaneniversaryGroup.SetActive(false)).Then(onAnimationComplete);
    }

    public void ShowRankUpAnim(int fromRank, int toRank, Action? onAnimationComplete = null)
    {
        // The old league leaves at 1.15 seconds and is gone by 1.4, the new one arrives at 1.65,
        // and closing starts at 2.8.
        const float Leaves = 1.15f, Arrives = Leaves + 0.5f, Ends = Arrives + 1.15f;
        Tween.Cancel(rankUpText);
        Tween.Cancel(rankUpImg);
        rankUpGroup.SetActive(true);
        SoundMng.Instance.PlaySFX("player_levelup");

        ShowLeague(fromRank, imageScale: 1, textScale: new Vector3(0, 1, 1));
        // ShowLeague resets only the picture's alpha, and an interrupted run may have left the
        // text faded.
        rankUpText.Alpha = 1;
        foreach (var part in (Graphic[])[rankUpImg, rankUpText])
        {
            part.ScaleTo(15, 0.25f).After(Leaves);
            part.FadeTo(0, 0.25f).After(Leaves);
        }

        // Tied to rankUpText, so that the cancel at the top also drops a swap still pending.
        Tween.Delay(rankUpText, Arrives, () => ShowLeague(toRank, imageScale: 0, textScale: Vector3.Zero));
        rankUpImg.FadeTo(0, 0.25f).After(Ends);
        rankUpText.FadeTo(1, 0.25f).After(Arrives);
        // Takes 0.01 seconds longer than the picture's fade, so the group is hidden only when both
        // are done.
        rankUpText.ScaleTo(Axis.X, 0, 0.26f).After(Ends).Then(() => rankUpGroup.SetActive(false)).Then(onAnimationComplete);
    }

    public void ShowDidevirWon()
    {
        // Cancels the timer of an earlier win, which would otherwise hide this one before its 4
        // seconds are up.
        HideDidevirWon();
        SoundMng.Instance.PlaySFX("slotmachine_supermegawin_*");
        winDidevirGroup.SetActive(true);
        Tween.Delay(winDidevirGroup, DidevirWonSeconds, HideDidevirWon);
    }

    public void HideDidevirWon()
    {
        Tween.Cancel(winDidevirGroup);
        winDidevirGroup.SetActive(false);
    }

    /// <summary>
    /// Pops a league in over PopSeconds. The picture also fades in from nothing, while the text's
    /// alpha is left to the caller.
    /// </summary>
    private void ShowLeague(int league, float imageScale, Vector3 textScale)
    {
        rankUpText.Text = ModesConfig.GetVOVLeagueName(league);
        rankUpText.Node.Scale = textScale;
        rankUpText.ScaleTo(1, PopSeconds);
        rankUpImg.Picture = Resources.Pictures.Find($"leagues/{league}");
        rankUpImg.Scaled(imageScale).Alpha = 0;
        rankUpImg.ScaleTo(1, PopSeconds);
        rankUpImg.FadeTo(1, PopSeconds);
    }
}
