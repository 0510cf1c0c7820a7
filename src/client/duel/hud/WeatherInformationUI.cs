using Quellix.App;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>The panel in which Mirva explains the duel's weather. A click anywhere closes it.</summary>
public sealed class WeatherInformationUI(Action onClose) : Component
{
    private const float SlideSeconds = 0.25f;
    private const float AsideX = 2000;

    private Node weatherNpc = null!;

    /// <summary>Where the character rests, taken on the first show: its place in the layout may well be the origin.</summary>
    private Vector2? npcBasePos;

    public Label WeatherText { get; } = Ui.Paragraph(TypeSize.Label);

    public void Show()
    {
        SetActive(true);
        var rest = npcBasePos ??= weatherNpc.AnchoredPosition;
        Tween.Cancel(weatherNpc);
        weatherNpc.AnchoredPosition += new Vector2(AsideX, 0);
        TolvikTweens.MoveAnchoredX(weatherNpc, rest.X, SlideSeconds);
    }

    public void Hide()
    {
        var rest = npcBasePos ?? weatherNpc.AnchoredPosition;
        Tween.Cancel(weatherNpc);
        TolvikTweens.MoveAnchoredX(weatherNpc, rest.X + AsideX, SlideSeconds);
        Tween.Delay(weatherNpc, SlideSeconds, () => SetActive(false));
    }

    protected override Node Build() =>
        Ui.Page(
            Ui.Veil(0.6f).With(new Button(onClose)),
            Ui.Picture("characters/mirva").Sized(630, 700).At(Anchor.BottomRight).As(out weatherNpc),
            Ui.Dialog(Ui.Title("Weather", TypeSize.Heading), width: 920, WeatherText, Ui.Button("OK", onClose, Tone.Action))
                .Offset(-120, 0))
            .OnKey(Key.Escape, KeyPriority.Popup, onClose)
            .OnKey(Key.Return, KeyPriority.Popup, onClose)
            .Hidden();
}
