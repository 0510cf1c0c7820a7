/*
 * Lays out one line of the edited deck: the card's picture, name, stars, power and damage between
 * a level-down and a level-up button. The arrows lead to OnPreviousLevel and OnNextLevel, a press
 * on the line to OnClick or OnLongTouch. Build puts no card data in; Refresh does so once the card
 * has loaded. Until SetCard's load callback has run, presses and arrows have no effect.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Collection;

public partial class CardLineInDeckPrefab
{
    private const float PictureSize = 80;
    private const float StepButtonSize = 56;

    private Image clanImg = null!, prismaticImg = null!, immortalImg = null!;
    /// <summary>
    /// An empty holder between the dark backing and the clan icon. ShowPicture destroys and adds
    /// its image in here, so the new one cannot end up on top of the icon.
    /// </summary>
    private Node pictureWindow = null!, missingBgImg = null!;
    private Label nameText = null!, powerText = null!, damagesText = null!;
    private StarRow starLayout = null!;
    private SlabButton previousEvoBtn = null!, nextEvoBtn = null!;

    /// <summary>
    /// The Pressable gets no handler of its own because TolvikLongTouchButton tells a click from a
    /// long touch; a handler here would be a second route for the same press. Drags are passed on
    /// so that the list can still scroll when the finger starts on a line. The missing tint lies
    /// over the panel but under the row, and starts hidden until Refresh decides.
    /// </summary>
    protected override Node Build() =>
        Ui.Pressable(null,
            Ui.Picture(Slabs.Upright(Palette.Panel)).Fill(),
            Ui.Picture(Slabs.Upright(Palette.Damage.WithAlpha(0.35f))).Fill().Hidden().As(out missingBgImg),
            Ui.Row(Space.Small,
                Ui.IconButton("arrow-left", OnPreviousLevel, size: StepButtonSize).Named("level down").As(out previousEvoBtn),
                Ui.Stack(
                    Ui.Solid(Palette.Night).Fill(),
                    Ui.Stack().Fill().As(out pictureWindow),
                    Ui.Slot(36, 36).At(Anchor.BottomLeft).As(out clanImg))
                .Sized(PictureSize).Clipped(),
                Ui.Column(Space.Small,
                    Ui.Title(TypeSize.Body - 4).OneLine().Aligned(Anchor.Left).FillWidth().As(out nameText),
                    Ui.Row(Space.Small,
                        new StarRow(24).As(out starLayout),
                        Ui.Icon("gem", 28).Colored(Palette.Power).As(out prismaticImg),
                        Ui.Icon("crown", 28).Colored(Palette.Yellow).As(out immortalImg))).FillWidth(),
                Ui.Row(4, Ui.Icon("power", 28).Colored(Palette.Power), Ui.Title(TypeSize.Body - 4).AtLeast(24).As(out powerText)),
                Ui.Row(4, Ui.Icon("damage", 28).Colored(Palette.Damage), Ui.Title(TypeSize.Body - 4).AtLeast(24).As(out damagesText)),
                Ui.IconButton("arrow-right", OnNextLevel, size: StepButtonSize).Named("level up").As(out nextEvoBtn))
            .Fill(new Edges(Space.Small, Space.Small, Space.Small + Slabs.Drop, Space.Small + Slabs.Drop)))
        .Set(it => it.Sound = null)
        .With(new TolvikLongTouchButton(OnClick, OnLongTouch) { ShouldPassDragToParentScroll = true })
        .Fill().Node;
}
