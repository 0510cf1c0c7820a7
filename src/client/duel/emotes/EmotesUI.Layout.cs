/*
 * Builds the nodes of one side's emotes: the bubble, a click area that closes the picker, and the
 * picker's box, all hidden at first. isPlayer mirrors the bubble between the bottom and the top of
 * the page. ShowEmote later reveals the bubble, while EmotePicker shows the box and fills its
 * grid.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

public partial class EmotesUI
{
    /// <summary>
    /// The grid measures 7 × 104 = 728 by 4 × 104 = 416, room for 28 buttons.
    /// </summary>
    private const int PickerColumns = 7;
    private const int PickerRows = 4;
    private const float PickerCell = 104;

    /// <summary>
    /// Starts at fill 0, so no cooldown shows until StartCooldown sets it to 1 and lets it run
    /// down.
    /// </summary>
    private readonly Image emoteCooldownImg = Ui.Picture(Shapes.Disc).Colored(Palette.Ink.WithAlpha(0.7f))
        .Set(it => (it.FillMethod, it.FillAmount) = (ImageFill.Radial, 0));
    private readonly Image mutedIconImg = Ui.Icon("mute", 80).Hidden();
    /// <summary>
    /// Build assigns these, so they are null before it runs. The picker object takes its nodes on
    /// first use and keeps them, so that use must come after Build.
    /// </summary>
    private Node emoteBubble = null!, rotatingGrumz = null!, closeEmotesBtn = null!, picker = null!, emotesLayout = null!;
    private EmotePrefab emotePrefab = null!;

    /// <summary>For the side's panel to lay over its avatar: what a click on it does, the cooldown and the mute sign.</summary>
    public Node AvatarMarks => field ??= Ui.Page(
        emoteCooldownImg.Fill(Space.Small + 4),
        mutedIconImg,
        Ui.Icon(isPlayer ? "emote" : "speaker", 44).At(Anchor.BottomRight));

    protected override Node Build() =>
        Ui.Page(
            Ui.Stack(
                Ui.Picture("duel/tail").Sized(48).Rotated(isPlayer ? -30 : 210).Offset(-36, isPlayer ? -72 : 72),
                Ui.Picture(Shapes.Disc).Colored(Palette.Paper).Fill(),
                Ui.Stack(new EmotePrefab().As(out emotePrefab)).Fill(Space.Small),
                Ui.Icon("grumz", 88).With(new Spinner(240)).As(out rotatingGrumz))
                .Sized(136).Set(it => it.AnchorMin = it.AnchorMax = isPlayer ? Anchor.BottomLeft : Anchor.TopLeft)
                .Offset(384, isPlayer ? 256 : -256).Hidden().As(out emoteBubble),
            Ui.Area(HideEmotesLayout).OnKey(Key.Escape, KeyPriority.Overlay + 1, HideEmotesLayout).Hidden().As(out closeEmotesBtn),
            Ui.Box(Palette.Night,
                Ui.Grid(new Vector2(PickerCell), 0, PickerColumns).Sized(PickerCell * PickerColumns, PickerCell * PickerRows)
                    .As(out emotesLayout))
                .At(Anchor.BottomLeft, Space.Medium, 184).Hidden().As(out picker));
}
