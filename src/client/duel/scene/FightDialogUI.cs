using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>The speech bubble of one line of a character dialogue. Its node's origin is the tip of its tail.</summary>
/// <param name="mirrored">Hangs below and to the right of its speaker instead of above and to the left.</param>
public sealed class FightDialogUI(bool mirrored = false) : Component
{
    private const float TailSize = 56;

    private readonly Label dialogText = Ui.Text().Colored(Palette.Ink);

    public void SetDialog(CharacterDialogueLine line) => dialogText.Text = line.Shown;

    protected override Node Build()
    {
        var (corner, away) = mirrored ? (Anchor.TopLeft, -1) : (Anchor.BottomRight, 1);
        return Ui.Stack(
                Ui.Box(Palette.Paper, dialogText).AtMost(460).AtLeast(200).At(corner, away * 88, away * (TailSize - 24)),
                Ui.Picture("duel/tail").Sized(TailSize).Offset(0, away * TailSize / 2).Rotated(mirrored ? 180 : 0))
            .Sized(0).Set(it => it.IgnoresPointer = true);
    }
}
