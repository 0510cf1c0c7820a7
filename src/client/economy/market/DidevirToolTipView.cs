using Quellix.App;
using Quellix.Collection;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Economy;

/// <summary>The tooltip of the Didevir amount: what the player holds, and the way to the market.</summary>
public sealed class DidevirToolTipView : Component
{
    private MotionPopup motionPopup = null!;
    private Label didevirText = null!;
    private SlabButton buttonAction = null!;

    public static DidevirToolTipView Instance => Sole<DidevirToolTipView>();

    /// <summary>Whether the action would lead anywhere: the market is not already on show at home.</summary>
    private static bool CanOpenMarket => HomeScene.Instance is { } home && !home.MarketView.Node.ActiveSelf;

    public void Show()
    {
        motionPopup.Show();
        didevirText.Text = TolvikText.GetCleanNumber(PlayerMng.Instance.Player.Didevir);
        buttonAction.Node.SetActive(CanOpenMarket);
    }

    public void Hide() => motionPopup.Hide();

    public void OnAction()
    {
        if (!CanOpenMarket)
            return;

        // The card pop-up, open over the collection, would stand over the market too.
        InfoCardView.Running?.Hide();
        HomeScene.Instance!.OnMarket();
        Hide();
    }

    protected override Node Build() =>
        Ui.Popup(Ui.Title("Didevir", TypeSize.Heading), Hide, width: 840, KeyPriority.Selector,
            Ui.Row(Space.Medium, Ui.Icon("didevir", 72), Ui.Title(TypeSize.Huge).As(out didevirText)),
            Ui.Text("Duels, missions and sales bring Didevir. Spend it on the market and to evolve your cards.")
                .Colored(Palette.Muted).FillWidth(),
            Ui.Button("Open the market", OnAction, Tone.Action, icon: "market").Named("open the market").As(out buttonAction))
        .As(out motionPopup).Node;
}
