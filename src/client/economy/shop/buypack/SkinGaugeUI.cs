using Quellix.UI;

namespace Quellix.Economy.Shop.BuyPack;

/// <summary>The Dizidedevo gauge: the credits spent toward a savage copy, and a chest that shines once one is ready.</summary>
public sealed class SkinGaugeUI : Component
{
    private Image dizidedevoIcon = null!;
    private Label dizidedevoProgressText = null!;

    public Action? OnPressed { get; set; }

    /// <summary>Without a gauge the zone is hidden.</summary>
    public void RefreshSkinGauge(SkinGauge? gauge)
    {
        Node.SetActive(gauge is not null);
        if (gauge is null)
            return;

        dizidedevoProgressText.Text = $"{gauge.NBCredits}<size=36>/{gauge.MaxCredits}</size>";
        dizidedevoIcon.Picture = Resources.Pictures.Get(gauge.NBRewards > 0 ? "shop/dizidedevo-on" : "shop/dizidedevo-off");
    }

    protected override Node Build() =>
        Ui.Pressable(() => OnPressed?.Invoke(),
            Ui.Row(Space.Small,
                Ui.Slot(88, 88).As(out dizidedevoIcon),
                Ui.Column(Space.None,
                    Ui.Caption("Dizidedevo"),
                    Ui.Title(TypeSize.Heading - 8).OneLine().As(out dizidedevoProgressText))
                .Aligned(Anchor.Left)))
        .Named("dizidedevo").Node;
}
