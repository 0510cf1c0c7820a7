/*
 * Lays out the automatic deck popup as one column that holds the parts of all three steps: the
 * room picker, the clan grid with Generate, and the generated cards with their own buttons. Build
 * runs once and ShowStep afterwards switches parts on and off, so a new part needs a line there
 * unless it belongs to every step. The grids start empty and are filled from the server's answers.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Collection;

public partial class AutoDeckPopupView
{
    private const float PopupWidth = 1560;
    private const float AreaHeight = 440;
    /// <summary>
    /// Width before scaling: 140 × 1.15 = 161. The grid cell here and the cards added in OnGenerate
    /// both use the product, so change them together or cards no longer fit their cells.
    /// </summary>
    private const float GeneratedCardWidth = 140;
    /// <summary>
    /// Three columns take 3 × 456 = 1368 of the popup's 1560, which leaves 192 for gaps, padding
    /// and frame.
    /// </summary>
    private static readonly Vector2 ChipCell = new(456, 232);

    private MotionPopup motionPopup = null!;
    private ModalUI roomsModal = null!;
    private Label clansSelectedRecapText = null!;
    private Node clanSelectInstruction = null!, clansSelectedRecap = null!, generatedDeckInstruction = null!;
    private Node stepThreeButtons = null!;
    private ScrollView clansSelectionLayout = null!, generatedDeckLayout = null!;
    /// <summary>
    /// Taken from the same chains as the two ScrollViews above: those give access to Content, these
    /// are what ShowStep shows and hides.
    /// </summary>
    private Node clansSelectionScrollView = null!, generatedDeckScrollView = null!;
    private SlabButton generateBtn = null!;

    /// <summary>
    /// Generate stands outside stepThreeButtons because it belongs to the second step. "Other
    /// clans" keeps the room and the chosen clans, while "Other room" starts over with no room
    /// preselected.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            Ui.Popup(Ui.Title("Automatic deck", TypeSize.Heading), OnBack, PopupWidth,
                Ui.Row(Space.Large,
                    Ui.Title("Room", TypeSize.Body),
                    new ModalUI(OnRoomSelected).Width(560).Named("rooms").As(out roomsModal),
                    Ui.Spacer()).FillWidth(),
                Ui.Paragraph("Choose the clans that your deck may draw from").Colored(Palette.Muted).As(out clanSelectInstruction),
                Ui.Row(Space.Small, Ui.Icon("users", 36), Ui.Title(TypeSize.Body).Colored(Palette.Power).OneLine()
                    .Aligned(Anchor.Left).FillWidth().As(out clansSelectedRecapText)).FillWidth().As(out clansSelectedRecap),
                Ui.Scroll(Ui.Grid(ChipCell, Space.Medium, 3).Padded(Space.Small, Space.Small)).As(out clansSelectionLayout)
                    .Height(AreaHeight).FillWidth().As(out clansSelectionScrollView),
                Ui.Paragraph("Your new deck: save it to put these cards in the deck you are editing").Colored(Palette.Muted)
                    .As(out generatedDeckInstruction),
                Ui.Scroll(Ui.Grid(CardStand.SizeFor(GeneratedCardWidth * GeneratedScale), Space.Medium).Padded(Space.Small, Space.Small))
                    .As(out generatedDeckLayout).Height(AreaHeight).FillWidth().As(out generatedDeckScrollView),
                Ui.Row(Space.Medium,
                    Ui.Spacer(),
                    Ui.Button("Generate", OnGenerate, Tone.Action, icon: "wand").As(out generateBtn),
                    Ui.Row(Space.Medium,
                        Ui.Button("Other room", () => OnFirstStep(null), icon: "arrow-left").Named("reset"),
                        Ui.Button("Other clans", OnSecondStep, icon: "users").Named("select clans"),
                        Ui.Button("Save", OnSaveDeck, Tone.Action, icon: "save")).As(out stepThreeButtons)).FillWidth())
            .As(out motionPopup));
}
