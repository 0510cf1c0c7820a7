namespace Quellix.Duel;

public partial class FightFXsUI
{
    private Node fxParent = null!;

    /// <summary>Above the table and the side panels; what flies is placed at screen points.</summary>
    protected override Node Build() => Ui.Page(Ui.Page().As(out fxParent)).Set(it => it.IgnoresPointer = true);

    // The colour of each kind of text, and of the underlay that keeps it readable on any card.
    private static Label FloatingText(TEXT_COLOR kind)
    {
        var (color, underlay) = kind switch
        {
            TEXT_COLOR.DECREASE => (DecreaseColor, Color.White),
            TEXT_COLOR.INCREASE => (IncreaseColor, Color.Black),
            TEXT_COLOR.HIT_LIFE => (HitLifeColor, Color.White),
            TEXT_COLOR.POISON => (PoisonColor, Color.Black),
            TEXT_COLOR.PERFECT => (IncreaseColor, DecreaseColor),
            _ => (NormalColor, Color.Black),
        };
        return Ui.Title(TypeSize.Caption).Colored(color).Set(it => it.UnderlayColor = underlay);
    }
}
