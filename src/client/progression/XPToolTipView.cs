/*
 * Shows the player's XP reserve in a popup: each Show reads the player's reserve again and writes
 * it both as numbers and as the fill of a bar.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression;

/// <summary>The tooltip of the experience counters: how full the player's reserve is.</summary>
public sealed class XPToolTipView : Component
{
    private MotionPopup motionPopup = null!;
    private Label xpText = null!;
    private Image xpBar = null!;

    public static XPToolTipView Instance => Sole<XPToolTipView>();

    public void Show()
    {
        motionPopup.Show();
        // A player without a reserve gets one built from null data, so the lines below still have
        // an object to read.
        var reserve = PlayerMng.Instance.Player.XPReserve ?? new XPReserve(null);
        xpText.Text = $"{TolvikText.GetCleanNumber(reserve.CurrentXP)}<size=36> / {TolvikText.GetCleanNumber(reserve.MaxXP)}</size>";
        // The cast makes this a float division: 150 of 600 gives a fill of 0.25.
        xpBar.FillAmount = (float)reserve.CurrentXP / reserve.MaxXP;
    }

    public void Hide() => motionPopup.Hide();

    protected override Node Build() =>
        Ui.Popup(Ui.Title("XP reserve", TypeSize.Heading), Hide, width: 840, KeyPriority.Selector,
            Ui.Row(Space.Medium, Ui.Icon("xp", 72), Ui.Title(TypeSize.Huge).As(out xpText)),
            Ui.Bar(Palette.Life, out xpBar),
            Ui.Text("Fights and missions fill your reserve. Spend it to evolve your cards.").Colored(Palette.Muted).FillWidth())
        .As(out motionPopup).Node;
}
