/*
 * Lays out a row of three: player1's bubble, the emote toggle and player2's bubble. The cooldown
 * disc and the picker are stacked on the toggle, and the picker starts hidden above it. The nodes
 * captured here go to EmotePicker, which the Picker property creates on first use and then keeps.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Teams.Emotes;

public partial class TeamEmotesUI
{
    private const float BubbleSize = 112;
    private const float ToggleSize = 96;
    private const int PickerColumns = 7;
    private const int PickerRows = 4;
    private const float PickerCell = 96;

    /// <summary>
    /// Lies over the toggle with its fill at 0, so nothing is dimmed at first; Build makes it
    /// ignore the pointer so that clicks reach the button beneath.
    /// </summary>
    private readonly Image emoteCooldownImg = Ui.Picture(Shapes.Disc).Colored(Palette.Ink.WithAlpha(0.7f))
        .Set(it => (it.FillMethod, it.FillAmount) = (ImageFill.Radial, 0));
    // In a duel the widget sits at the screen's left edge, so the picker opens to the right of its toggle.
    private Vector2 PickerAnchor => inFight ? Anchor.BottomLeft : Anchor.Bottom;

    /// <summary>
    /// Set by Build. Picker must not be read earlier, because it would cache an EmotePicker holding
    /// these nulls.
    /// </summary>
    private Node closeEmotesBtn = null!, picker = null!, emotesLayout = null!;

    protected override Node Build() =>
        Ui.Row(Space.Medium,
            Ui.Stack(player1).Sized(BubbleSize).Named("bubble 1"),
            Ui.Stack(
                Ui.IconButton("emote", OnEmotesLayout, size: ToggleSize).Named("emotes"),
                emoteCooldownImg.Fill(Space.Small).Set(it => it.Node.IgnoresPointer = true),
                Ui.Box(Palette.Night,
                    Ui.Grid(new Vector2(PickerCell), 0, PickerColumns).Sized(PickerCell * PickerColumns, PickerCell * PickerRows)
                        .As(out emotesLayout),
                    Ui.IconButton("close", HideEmotesLayout, size: 56).Named("close emotes").Floating().At(Anchor.TopRight, 36, 36)
                        .OnKey(Key.Escape, KeyPriority.Overlay + 1, HideEmotesLayout).Hidden().As(out closeEmotesBtn))
                    .Floating().At(PickerAnchor, 0, ToggleSize + Space.Medium).Hidden().As(out picker))
            .Sized(ToggleSize),
            Ui.Stack(player2).Sized(BubbleSize).Named("bubble 2"));
}
