/*
 * Lays out the popup for one skill: title, icon in a ringed disc, description, a hint on the cost
 * and the unlock button. Build fills the fields, and Show then writes a skill into them at each
 * opening, so Build must have run first.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Rifts.Hub;

public partial class SkillPopupView
{
    private const float Width = 1000;
    /// <summary>
    /// The disc and the ring take the full 176; the picture gets 0.7 of it, about 123, to stay
    /// inside the ring.
    /// </summary>
    private const float IconSize = 176;

    private MotionPopup motionPopup = null!;
    private Label titleText = null!, contentText = null!;
    private Image skillIcon = null!;
    private Node unlockText = null!;
    private SlabButton unlockBtn = null!;
    private Translatable unlockBtnText = null!;

    /// <summary>
    /// The button is made with an empty text because its label carries a Translatable, which Show
    /// switches between "Unlock" and "Unlocked".
    /// </summary>
    protected override Node Build() =>
        Ui.Popup(Ui.Title(TypeSize.Heading).OneLine().As(out titleText), OnBack, Width,
            Ui.Row(Space.Wide,
                Ui.Stack(
                    Ui.Picture(Shapes.Disc).Colored(Palette.Panel).Fill(),
                    Ui.Picture(Shapes.Ring).Colored(Palette.Act).Fill(),
                    Ui.Slot(IconSize * 0.7f, IconSize * 0.7f).As(out skillIcon)).Sized(IconSize),
                Ui.Column(Space.Medium,
                    Ui.Paragraph().As(out contentText),
                    Ui.Caption("Unlocking it takes one skill point, once the skill before it is unlocked.")
                        .Aligned(Anchor.TopLeft).FillWidth().As(out unlockText))
                .FillWidth())
            .FillWidth(),
            Ui.Button("", OnUnlock, Tone.Action, icon: "unlock").Width(360)
                .Set(it => it.Label.With(new Translatable("Unlock"), out unlockBtnText)).As(out unlockBtn))
        .As(out motionPopup).Node;
}
