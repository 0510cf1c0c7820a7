/*
 * Opens a popup with the player's credits and one button that leads towards the credits offers.
 * Show reads the credits and the current screen on each call, so the popup does not follow later
 * changes while it is open. OnAction looks at the screen again when pressed, then closes the
 * popup.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.Economy.Shop.Screen;
using Quellix.UI;

namespace Quellix.Economy.Shop.Tiles;

/// <summary>The tooltip of the credits amount: what the player holds, and the way to the shop's credits offers.</summary>
public sealed class CreditsToolTipView : Component
{
    private MotionPopup motionPopup = null!;
    private Label creditsText = null!;
    private SlabButton buttonAction = null!;

    public static CreditsToolTipView Instance => Sole<CreditsToolTipView>();

    public void Show()
    {
        motionPopup.Show();
        creditsText.Text = TolvikText.GetCleanNumber(PlayerMng.Instance.Player.Credits);
        // Without a home scene OnAction has nowhere to lead and returns at once, so the button is
        // hidden.
        buttonAction.SetActive(HomeScene.Instance is not null);
        buttonAction.Label.Text = ShopView.Running is not null ? T._("Credits offers") : T._("Open the shop");
    }

    public void OnAction()
    {
        if (HomeScene.Instance is not { } home)
            return;

        // The same test on ShopView.Running picks the label in Show: keep the two in step, or the
        // button will promise something other than what it does.
        if (ShopView.Running is { } shop)
            shop.OnCreditsOffers();
        else
            home.OnShop();
        Hide();
    }

    public void Hide() => motionPopup.Hide();

    protected override Node Build() =>
        Ui.Popup(Ui.Title("Credits", TypeSize.Heading), Hide, width: 840, KeyPriority.Selector,
            Ui.Row(Space.Medium, Ui.Icon("credits", 72), Ui.Title(TypeSize.Huge).As(out creditsText)),
            Ui.Text("Credits buy packs, the legendary cards of the day and the rewards of the shop's gauges.")
                .Colored(Palette.Muted).FillWidth(),
            Ui.Button("", OnAction, Tone.Action, icon: "shop").Named("credits action").As(out buttonAction))
        .As(out motionPopup).Node;
}
