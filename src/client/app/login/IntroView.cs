/*
 * Runs the intro in two timed steps: ShowIntro fades the logo in and then calls PlayVideo, which
 * starts the film and sets Finish for its end. OnSkip goes straight to Finish from either step.
 * Finish clears up and reports to the caller once.
 */
namespace Quellix.App;

/// <summary>The studio's logo and the film that open every start.</summary>
public sealed partial class IntroView : Component
{
    private const float LogoTime = 1;

    private Action? onIntroCompleteCb;
    /// <summary>
    /// Holds whichever delay is pending, the logo's or the film's, so that one Cancel stops either.
    /// </summary>
    private int delayedTweenID = Tween.None;

    public static IntroView? Instance => SoleOrNull<IntroView>();

    public void ShowIntro(Action onIntroComplete)
    {
        onIntroCompleteCb = onIntroComplete;
        SetActive(true);
        introLogoImg.Color = Color.White.WithAlpha(0);
        introLogoImg.FadeTo(1, LogoTime);
        skipBtn.SetActive(true);
        delayedTweenID = Tween.Delay(LogoTime, PlayVideo).Id;
    }

    public void OnSkip()
    {
        // Finish leaves the logo's fade alone, so a skip has to stop it here.
        Tween.Cancel(introLogoImg);
        Finish();
    }

    private void PlayVideo()
    {
        introLogoImg.FadeTo(0, LogoTime).After(LogoTime);
        introVideo.SetActive(true);
        introVideo.Volume = SettingsMng.Instance.CurrentMusicVolumePercent / 100f;
        introVideo.Play();
        delayedTweenID = Tween.Delay(introVideo.Length, Finish).Id;
    }

    private void Finish()
    {
        // After a skip during the logo, the pending PlayVideo would otherwise start the film once
        // the intro is over.
        Tween.Cancel(ref delayedTweenID);
        introVideo.Stop();
        introVideo.SetActive(false);
        skipBtn.SetActive(false);
        (var onComplete, onIntroCompleteCb) = (onIntroCompleteCb, null);
        // The field was emptied before this call, so a second Finish reports nothing, and a
        // callback that starts the intro again keeps its new one.
        onComplete?.Invoke();
    }
}
