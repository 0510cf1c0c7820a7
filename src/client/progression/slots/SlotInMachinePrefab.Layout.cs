/*
 * Lays out one cell of a reel: the winning glow, the symbol's picture, the special rays and the
 * multiplier text. Only the picture shows at first; the other half of the class switches the rest
 * on.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression.Slots;

public partial class SlotInMachinePrefab
{
    public const float Width = 170;
    public const float Height = 150;

    // A nudge's squares overlap a little, so the tall picture shows no seams; a symbol keeps clear of its neighbours.
    private const float NudgeBleed = 5;
    /// <summary>
    /// Taken off each side by ShowPicture, which leaves a symbol 154 by 134 in a cell of 170 by
    /// 150.
    /// </summary>
    private const float SymbolInset = 8;

    private Image iconImg = null!, winningSymbolImg = null!;
    private Label multiplierText = null!;
    private Node specialFX = null!;

    protected override Node Build() =>
        Ui.Stack(
            Ui.Picture("fx/glow").Colored(Palette.Act.WithAlpha(0.8f)).Sized(Width * 1.3f, Height * 1.3f).Hidden().As(out winningSymbolImg),
            new Image().Fill().As(out iconImg),
            Ui.Picture("fx/rays").Colored(Palette.Yellow.WithAlpha(0.7f)).Sized(Width * 1.4f).Hidden().As(out specialFX),
            Ui.Title(TypeSize.Heading).Outlined().Colored(Palette.Yellow).At(Anchor.BottomRight, -Space.Medium, Space.Small).Hidden()
                .As(out multiplierText))
        .Sized(Width, Height);
}
