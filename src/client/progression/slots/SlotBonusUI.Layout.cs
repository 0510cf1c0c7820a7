/*
 * Builds the bonus counter, the multiplier and three full-screen win banners, all hidden at first.
 * The other half of the class shows them by switching their nodes on, and reads the counter's node
 * to tell whether a bonus runs. The banners also go into a list that is looked up by win type.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression.Slots;

public partial class SlotBonusUI
{
    private const float WinVeilWidth = 4000;
    private const float WinVeilHeight = 2400;

    /// <summary>
    /// Indexed by the type that Tiers gives: 0 big, 1 mega, 2 super mega. The order of the WinGroup
    /// calls in Build fills it, so it must match the order of Sounds and of the caps in Tiers.
    /// </summary>
    private readonly List<(Node Group, Label Label, Label Amount)> groups = [];
    private Node bonusSpinsGroup = null!, bonusMultiplierGroup = null!;
    private Label bonusSpinsLeftText = null!, bonusMultiplierText = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Panel(Palette.Raised,
                Ui.Title(TypeSize.Heading).Outlined().Colored(Palette.Yellow).OneLine().As(out bonusSpinsLeftText))
            .Padded(Space.Huge, Space.Small).At(Anchor.Top, 0, -Space.Medium).Hidden().As(out bonusSpinsGroup),
            Ui.Panel(Palette.Damage,
                Ui.Title(TypeSize.Heading).Outlined().OneLine().As(out bonusMultiplierText))
            .Padded(Space.Large, 0).At(Anchor.TopRight, -Space.Large, -Space.Medium).Hidden().As(out bonusMultiplierGroup),
            WinGroup("BIG WIN", Palette.Act),
            WinGroup("MEGA WIN", Palette.Damage),
            WinGroup("SUPER MEGA WIN", Palette.Violet));

    /// <summary>
    /// The label's bounce starts disabled, because PresentLabel scales the label first and enables
    /// it when that ends.
    /// </summary>
    private Node WinGroup(string title, Color color)
    {
        // Over the whole screen, whatever the size of the machine it stands on.
        var group = Ui.Stack(
            Ui.Veil(0.55f),
            Ui.Picture("fx/rays").Colored(color.WithAlpha(0.5f)).Sized(1400),
            Ui.Column(Space.Large,
                Ui.Title(title, TypeSize.Banner).Outlined().Colored(color).OneLine().With(new BounceThis() { Enabled = false }).As(out Label label),
                Ui.Title(TypeSize.Huge).Outlined().Colored(Palette.Yellow).OneLine().As(out Label amount)))
            .Sized(WinVeilWidth, WinVeilHeight).Floating().Hidden();
        groups.Add((group, label, amount));
        return group;
    }
}
