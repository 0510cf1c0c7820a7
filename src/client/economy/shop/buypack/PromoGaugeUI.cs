/*
 * Draws the promotional gauge as one pressable box with its title, pack picture, bar, lock and
 * progress text. RefreshPromoGauge rewrites all of it from the gauge it is given and keeps no
 * copy, so it must be called again whenever the credits change. A press goes to OnPressed, whether
 * the gauge is full or not.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Economy.Shop.BuyPack;

/// <summary>The promotional gauge beside the strip: filled by the credits spent, and opened once full.</summary>
public sealed class PromoGaugeUI : Component
{
    private const float PackWidth = 240;
    private const float PackHeight = 330;

    private Label promoGaugeText = null!, promoGaugeProgressionText = null!;
    private Image promoGaugePackImg = null!, promoGaugeImg = null!;
    /// <summary>
    /// Just one of the two shows at a time; Build starts with the closed lock.
    /// </summary>
    private Node promoGaugeLockedImg = null!, promoGaugeUnlockedImg = null!;

    public Action? OnPressed { get; set; }

    /// <summary>How full the gauge's picture is: never quite empty nor quite full, so that both ends show.</summary>
    public static float FillOf(PromoGauge gauge) =>
        gauge.MaxValue > 0 ? (float)gauge.CurrentValue / gauge.MaxValue * 0.92f + 0.04f : 0.04f;

    public void RefreshPromoGauge(PromoGauge gauge)
    {
        promoGaugeText.Text = RichText.Escape(T._(gauge.Title));
        SpriteAPI.LoadSprite(this, gauge.PictureURL, promoGaugePackImg);
        // At 50 of 100 the bar stands at 0.5 * 0.92 + 0.04 = 0.5; empty gives 0.04 and full 0.96.
        // The text below carries the exact figures.
        promoGaugeImg.FillAmount = FillOf(gauge);
        promoGaugeProgressionText.Text = $"{gauge.CurrentValue}/{gauge.MaxValue}";
        // Reaching the maximum is enough to unlock: 99 of 100 is locked, 100 of 100 is not.
        var isLocked = gauge.CurrentValue < gauge.MaxValue;
        promoGaugeLockedImg.SetActive(isLocked);
        promoGaugeUnlockedImg.SetActive(!isLocked);
    }

    /// <summary>
    /// The handler is looked up at each press, so OnPressed may be set after the node is built.
    /// </summary>
    protected override Node Build() =>
        Ui.Pressable(() => OnPressed?.Invoke(),
            Ui.Box(Palette.Panel,
                Ui.Column(Space.Medium,
                    Ui.Title(TypeSize.Label).OneLine().AtMost(340).As(out promoGaugeText),
                    Ui.Slot(PackWidth, PackHeight).As(out promoGaugePackImg),
                    Ui.Bar(Palette.Life, out promoGaugeImg, height: 40),
                    Ui.Row(Space.Small,
                        Ui.Icon("lock", 44).Colored(Palette.Muted).As(out promoGaugeLockedImg),
                        Ui.Icon("unlock", 44).Colored(Palette.Life).Hidden().As(out promoGaugeUnlockedImg),
                        Ui.Icon("credits", 36),
                        Ui.Title(TypeSize.Label).As(out promoGaugeProgressionText)))
                .Fill())
            .Fill())
        .Named("promo gauge").Node;
}
