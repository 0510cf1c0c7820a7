/*
 * Shows a message and a progress bar from Show until shortly after Hide, which fills the bar and
 * leaves it up for half a second.
 */
namespace Quellix.App;

/// <summary>Covers the screen while a session loads its base data.</summary>
public sealed partial class FirstLoadingView : Component
{
    private const float FarewellTime = 0.5f;

    public static FirstLoadingView Instance => Sole<FirstLoadingView>();

    public void Show()
    {
        // Stops the delayed deactivation of an earlier Hide, which would otherwise close the view
        // just shown.
        Tween.Cancel(this);
        SetActive(true);
    }

    public void SetLoadingInfos(string text, float fill)
    {
        loadingInfosText.Text = text;
        loadingBarImg.FillAmount = fill;
    }

    public void Hide()
    {
        SetLoadingInfos(T._("Ready to become the number one in Zembra City"), 1);
        Tween.Delay(this, FarewellTime, () => SetActive(false));
    }
}
