/*
 * Builds the perk tile and keeps the parts that change later. The root node is the click target
 * and holds the tile's place, while everything drawn sits in the body inside it, which the hover,
 * selection and portal motions move. Build has to run before SetPerk, which fills the picture,
 * frame, shine and text through these fields.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Rifts.Run;

public sealed partial class RiftPerkPrefab
{
    public const float Width = 176;
    public const float Height = 212;

    // Room for the line in up to three rows, at a size that a small window still shows large enough to read.
    private const float LineHeight = 76;
    private const float OwnerTitleRise = 40;

    /// <summary>
    /// Moved, scaled and turned by the tweens apart from the root, so a motion can end at zero and
    /// be back in place.
    /// </summary>
    private Node body = null!;
    private Image frame = null!, shine = null!, perkSprite = null!;
    private Label perkText = null!;
    private Node ownerTitle = null!;
    /// <summary>
    /// Created with the tile because Build binds it to the label; Refresh rewrites its content for
    /// each perk.
    /// </summary>
    private readonly Translatable perkTranslatable = new();

    protected override Node Build() =>
        new Node { Tag = Picking.Clickable }.Sized(Width, Height).Holding(
            Ui.Stack(
                Ui.Picture(Slabs.Upright(Palette.Ink)).Sized(Width, Height).Offset(Ui.CastShadow.X, Ui.CastShadow.Y),
                Ui.Picture(Slabs.Upright(Palette.Raised)).Sized(Width, Height).As(out frame),
                Ui.Picture("fx/rays").Colored(Palette.Paper.WithAlpha(0.3f)).Sized(Width - 24, Width - 24).Offset(0, 28)
                    .As(out shine),
                Ui.Picture(Shapes.Disc).Colored(Palette.Night).Sized(112).Offset(0, 28),
                Ui.Slot(84, 84).Offset(0, 28).As(out perkSprite),
                Ui.Solid(Palette.Ink.WithAlpha(0.9f)).Sized(Width - 16, LineHeight).At(Anchor.Bottom, 0, 8).Holding(
                    Ui.Title(TypeSize.Caption + 2).Set(it => it.Wraps = true).With(perkTranslatable).Fill().Padded(6, 2)
                        .As(out perkText)),
                // The opponent's own perk says whose it is.
                Ui.Title("Opponent", TypeSize.Caption + 2).OneLine().Colored(Palette.Damage).Outlined().Floating()
                    .At(Anchor.Top, 0, OwnerTitleRise).Hidden().As(out ownerTitle))
            .Sized(Width, Height).As(out body));
}
