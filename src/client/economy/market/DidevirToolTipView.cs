namespace Quellix.Economy;

/// <summary>The tooltip of the Didevir amount: what the player holds, and the way to the market.</summary>
public sealed class DidevirToolTipView : Component
{
    private MotionPopup motionPopup = null!;
    private Label didevirText = null!;

    public static DidevirToolTipView Instance => Sole<DidevirToolTipView>();

    public void Show()
    {
        motionPopup.Show();
        didevirText.Text = TolvikText.GetCleanNumber(PlayerMng.Instance.Player.Didevir);
    }

    public void Hide() => motionPopup.Hide();

    // TODO: open the market
    protected override Node Build() =>
        Ui.Popup(Ui.Title("Didevir", TypeSize.Heading), Hide, width: 840, KeyPriority.Selector,
            Ui.Row(Space.Medium, Ui.Icon("didevir", 72), Ui.Title(TypeSize.Huge).As(out didevirText)),
            Ui.Text("Duels, missions and sales bring Didevir. Spend it on the market and to evolve your cards.")
                .Colored(Palette.Muted).FillWidth(),
            Ui.Button("Open the market", null, Tone.Action, icon: "market").Disabled())
        .As(out motionPopup).Node;
}
