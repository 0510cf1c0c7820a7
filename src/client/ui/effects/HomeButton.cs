namespace Quellix.UI;

/// <summary>A menu line: under the pointer its ground appears and its text steps aside.</summary>
public sealed class HomeButton : Component, IHoverHandler
{
    private const float SlideTime = 0.2f;

    private Tween? fade, slide;

    public void OnPointerEnter() => Show(alpha: 0.75f, textX: 50);

    public void OnPointerExit() => Show(alpha: 0, textX: 0);

    protected override void OnDisable() => OnPointerExit();

    private void Show(float alpha, float textX)
    {
        fade?.Stop();
        slide?.Stop();
        fade = Node.Get<Image>()?.FadeTo(alpha, SlideTime);
        slide = Node.GetInChildren<Label>()?.MoveAnchoredTo(Axis.X, textX, SlideTime);
    }
}
