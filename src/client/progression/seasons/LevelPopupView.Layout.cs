/*
 * Builds the level popup: level, experience bar and next level at the top, the mission list below,
 * and the claim button last. The list reports each scroll to OnScroll, which needs no scroll
 * amount because it reads the list's position itself.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression;

public partial class LevelPopupView
{
    private MotionPopup motionPopup = null!;
    /// <summary>
    /// Show turns both loaders on, and PopulateMissions turns both off once the missions arrive.
    /// </summary>
    private Node missionsLoader = null!, missionsTopLoader = null!;
    /// <summary>
    /// Starts hidden, and Show hides it again, so it appears only when PopulateMissions finds a
    /// level to claim.
    /// </summary>
    private SlabButton claimBtn = null!;
    private Label playerLevel = null!, nextLevelTxt = null!;
    private Image playerXpBarImg = null!;
    private ScrollView levelList = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Popup(Ui.Title("Player level", TypeSize.Heading), Hide, width: 1120,
                Ui.Row(Space.Large,
                    Ui.Title(TypeSize.Banner).Colored(Palette.Power).AtLeast(160).As(out playerLevel),
                    Ui.Column(Space.Small,
                        Ui.Stack(Ui.Bar(Palette.Power, out playerXpBarImg, height: 36)).FillWidth().Clipped(),
                        Ui.Row(Space.Small, Ui.Caption("Next level"), Ui.Title("-", TypeSize.Body).As(out nextLevelTxt)))
                    .FillWidth(),
                    Ui.Loader(56).As(out missionsTopLoader))
                .Height(140).FillWidth(),
                Ui.Well(
                    Ui.List().Set(it => it.Scrolled += _ => OnScroll()).As(out levelList),
                    Ui.Loader().As(out missionsLoader)).Height(520).FillWidth(),
                Ui.Button("Claim", OnClaim, Tone.Positive, "gift").Width(360).Hidden().As(out claimBtn))
            .As(out motionPopup));
}
