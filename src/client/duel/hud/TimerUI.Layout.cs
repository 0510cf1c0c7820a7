/*
 * Lays out the turn clock, a dial with the time on it and the round's number below. The group
 * starts hidden, and SlideIn is what activates it.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

public partial class TimerUI
{
    private const float RoundSize = TypeSize.Label + 4;

    private readonly Color yellowColor = Palette.Act, redColor = Palette.Damage;
    private Node timerSubGroup = null!, roundGroup = null!;
    private Label timerText = null!;
    private Image dial = null!;

    /// <summary>
    /// Shares RoundSize with the word "Round" beside it, so both keep one size when it changes.
    /// </summary>
    public Label RoundText { get; } = Ui.Title(RoundSize).Colored(Palette.Act);

    /// <summary>
    /// The coloured ring lies over a plain one, which shows through as the dial's fill shrinks. The
    /// clock ignores the pointer, so it takes no clicks.
    /// </summary>
    protected override Node Build() =>
        Ui.Stack(
            Ui.Column(Space.Small,
                Ui.Picture(Shapes.Disc).Colored(Palette.Ink.WithAlpha(0.85f)).Sized(192).Holding(
                    Ui.Ring(Palette.Panel),
                    Ui.Ring(Palette.Power).As(out dial),
                    Ui.Title(TypeSize.Heading - 4).Sized(144, 64).As(out timerText)),
                Ui.Row(Space.Small, Ui.Title("Round", RoundSize), RoundText).As(out roundGroup))
                .Hidden().As(out timerSubGroup))
            .Sized(208, 264).Set(it => it.IgnoresPointer = true);
}
