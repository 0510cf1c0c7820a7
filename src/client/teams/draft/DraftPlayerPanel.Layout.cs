/*
 * Lays out one player's strip in the draft: the player line, a row of bans above a row of picks,
 * and a done icon. Bind fills playerUI, while Show tints the background, refills the two icon rows
 * and switches the outline and done icon, which start hidden.
 */
using Quellix.Content;
using Quellix.Duel;
using Quellix.UI;

namespace Quellix.Teams.Draft;

public partial class DraftPlayerPanel
{
    private const float IconSize = 44;
    private const float LineWidth = 480;
    private const float PanelHeight = 136;

    private PlayerInRoomPrefab playerUI = null!;
    private Image bgImg = null!;
    /// <summary>
    /// The two layouts are inner rows beside their heading icons, so GenerateClansLayout can
    /// destroy all their children and leave the headings in place.
    /// </summary>
    private Node bansLayout = null!, picksLayout = null!, readyImg = null!, outlineImg = null!;

    protected override Node Build() =>
        Ui.Stack(
            Ui.Picture(Slabs.Upright(Palette.Raised)).Fill().As(out bgImg),
            Ui.Picture(Shapes.Frame).Colored(Palette.Power).Fill().Hidden().As(out outlineImg),
            Ui.Row(Space.Medium,
                Ui.Stack(new PlayerInRoomPrefab().As(out playerUI)).Width(LineWidth).FillHeight(),
                Ui.Column(Space.Small,
                    Ui.Row(Space.Small, Ui.Icon("ban", 36).Colored(Palette.Damage), Ui.Row(Space.Small).As(out bansLayout))
                        .Height(IconSize).Aligned(Anchor.Left),
                    Ui.Row(Space.Small, Ui.Icon("check", 36).Colored(Palette.Life), Ui.Row(Space.Small).As(out picksLayout))
                        .Height(IconSize).Aligned(Anchor.Left))
                .FillWidth().Aligned(Anchor.Left),
                Ui.Icon("deck", 56).Colored(Palette.Life).Named("done").Hidden().As(out readyImg))
            .Fill(new Edges(0, 0, Space.Medium, 0)))
        .Height(PanelHeight).FillWidth().Named("draft player " + (index + 1));
}
