/*
 * Lays out one team place: the occupant on the left and a readiness mark of fixed width on the
 * right. Each side stacks its alternatives in the same space, and the Show methods switch between
 * them by activating nodes.
 */
using Quellix.Content;
using Quellix.Duel;
using Quellix.UI;

namespace Quellix.Teams.Lobby;

public partial class TeamPlace
{
    private const float PlaceHeight = 136;
    private const float MarkWidth = 240;

    /// <summary>
    /// Visible as built, unlike the anonymous panel, so a Show method has to run before the place
    /// reflects its real occupant.
    /// </summary>
    private PlayerInRoomPrefab playerLine = null!;
    /// <summary>
    /// Of the three readiness alternatives only notReadyIcon starts visible, which matches
    /// Readiness.NotReady before ShowReadiness is first called.
    /// </summary>
    private Node anonymousImg = null!, readyIcon = null!, notReadyIcon = null!;
    private SlabButton readyButton = null!;

    /// <summary>
    /// The index counts from zero, so place 0 is named "place 1".
    /// </summary>
    protected override Node Build() =>
        Ui.Row(Space.Medium,
            Ui.Stack(
                new PlayerInRoomPrefab().As(out playerLine),
                Ui.Panel(Palette.Panel.WithAlpha(0.6f),
                    Ui.Row(Space.Medium,
                        Ui.Picture("teams/anonymous").Sized(104),
                        Ui.Column(2,
                            Ui.Title("Anonymous player", TypeSize.Body + 2).Aligned(Anchor.Left),
                            Ui.Caption("Found by quick matching").Aligned(Anchor.Left)).Aligned(Anchor.Left)))
                .Fill().Hidden().As(out anonymousImg))
            .Height(PlaceHeight).FillWidth(),
            Ui.Stack(
                Ui.Row(Space.Small, Ui.Icon("check", 40).Colored(Palette.Life), Ui.Title("Ready", TypeSize.Body).Colored(Palette.Life))
                    .Named("ready mark").Hidden().As(out readyIcon),
                Ui.Row(Space.Small, Ui.Icon("hourglass", 40).Colored(Palette.Muted), Ui.Caption("Not ready"))
                    .Named("not ready mark").As(out notReadyIcon),
                Ui.Button("Ready", onReady, Tone.Action, icon: "check").Hidden().As(out readyButton))
            .Width(MarkWidth))
        .FillWidth().Named("place " + (index + 1));
}
