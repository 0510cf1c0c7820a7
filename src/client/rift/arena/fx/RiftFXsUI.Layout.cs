using Quellix.UI;

namespace Quellix.Rifts.Arena;

public sealed partial class RiftFXsUI
{
    private Node fxParent = null!;

    /// <summary>Over the whole run screen; what flies is placed at screen points.</summary>
    protected override Node Build() => Ui.Page(Ui.Page().As(out fxParent)).Set(it => it.IgnoresPointer = true);

    // The colour of each kind of text, and of the underlay that keeps it readable over the arena; other kinds keep the style's own.
    private static Label FloatingText(TEXT_COLOR kind, bool alternate)
    {
        var label = alternate ? Ui.Text(TypeSize.Label).Outlined() : Ui.Title(TypeSize.Heading - 8);
        (Color Text, Color Underlay)? colours = kind switch
        {
            TEXT_COLOR.NORMAL => (NormalColor, Color.Black),
            TEXT_COLOR.DECREASE => (DecreaseColor, Color.White),
            TEXT_COLOR.INCREASE => (IncreaseColor, Color.Black),
            TEXT_COLOR.HIT_LIFE => (HitLifeColor, Color.White),
            TEXT_COLOR.POISON => (PoisonColor, Color.Black),
            _ => null,
        };
        return colours is var (text, underlay) ? label.Colored(text).Set(it => it.UnderlayColor = underlay) : label;
    }
}
