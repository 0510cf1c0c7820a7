namespace Quellix.Progression.Slots;

public partial class SlotBonusUI
{
    private readonly List<(Node Group, Label Label, Label Amount)> groups = [];
    private Node bonusSpinsGroup = null!, bonusMultiplierGroup = null!;
    private Label bonusSpinsLeftText = null!, bonusMultiplierText = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Panel(Palette.Raised,
                Ui.Title(TypeSize.Heading).Outlined().Colored(Palette.Yellow).OneLine().As(out bonusSpinsLeftText))
            .Padded(Space.Huge, Space.Medium).At(Anchor.Top, 0, -Space.Large).Hidden().As(out bonusSpinsGroup),
            Ui.Panel(Palette.Damage,
                Ui.Title(TypeSize.Huge).Outlined().OneLine().As(out bonusMultiplierText))
            .Padded(Space.Large, Space.Small).At(Anchor.TopRight, -Space.Huge, -Space.Large).Hidden().As(out bonusMultiplierGroup),
            WinGroup("BIG WIN", Palette.Act),
            WinGroup("MEGA WIN", Palette.Damage),
            WinGroup("SUPER MEGA WIN", Palette.Violet));

    private Node WinGroup(string title, Color color)
    {
        var group = Ui.Page(
            Ui.Veil(0.55f),
            Ui.Picture("fx/rays").Colored(color.WithAlpha(0.5f)).Sized(1400),
            Ui.Column(Space.Large,
                Ui.Title(title, TypeSize.Banner).Outlined().Colored(color).OneLine().With(new BounceThis() { Enabled = false }).As(out Label label),
                Ui.Title(TypeSize.Huge).Outlined().Colored(Palette.Yellow).OneLine().As(out Label amount)))
            .Hidden();
        groups.Add((group, label, amount));
        return group;
    }
}
