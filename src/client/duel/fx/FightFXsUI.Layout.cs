using Quellix.UI;

namespace Quellix.Duel;

public partial class FightFXsUI
{
    private Node fxParent = null!;
    private Node koBehind = null!;
    private Node koFront = null!;
    private Image loserCardSprite = null!;

    /// <summary>Above the table and the side panels; what flies is placed at screen points.</summary>
    protected override Node Build() => Ui.Page(Ui.Page().As(out fxParent)).Set(it => it.IgnoresPointer = true);

    // The knockouts lie face up in the fight's world, over the table where the losing card is brought; their units are the canvas's.
    protected override void OnCreate() => BattleScene.Instance?.World.Add(KOParent());

    private Node KOParent() =>
        Ui.Stack(
                Ui.Stack().As(out koBehind),
                Ui.Picture().Sized(CardPrefab.Width * Table.CanvasUnits, CardPrefab.Height * Table.CanvasUnits).Hidden().As(out loserCardSprite),
                Ui.Stack().As(out koFront))
            .Named("KOs").Offset(0, LoserCardHeight, 0).Rotated(Table.FaceUp.X, 0, 0).InCanvasUnits().With(new SortingGroup(KOOrder));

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
