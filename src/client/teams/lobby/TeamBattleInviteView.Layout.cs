/*
 * Lays out the invitation popup: a scrolling list sharing its space with an empty note, and a
 * centred page strip below.
 */
using Quellix.UI;

namespace Quellix.Teams.Lobby;

public partial class TeamBattleInviteView
{
    private const float PopupWidth = 1200;
    private const float ListHeight = 620;

    private MotionPopup motionPopup = null!;
    private ScrollView playersLayout = null!;
    private PageStrip pageStrip = null!;
    /// <summary>
    /// Starts hidden, because a list still awaiting its answer does not yet mean that nobody can be
    /// invited.
    /// </summary>
    private Node emptyNote = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Popup(Ui.Title("Invite a player", TypeSize.Heading), Hide, PopupWidth,
                Ui.Stack(
                    Ui.List().As(out playersLayout).Fill(),
                    Ui.EmptyNote("users", "Nobody can be invited right now").Hidden().As(out emptyNote))
                .Height(ListHeight).FillWidth(),
                Ui.Row(Space.Medium, Ui.Spacer(), new PageStrip().As(out pageStrip), Ui.Spacer()).FillWidth())
            .As(out motionPopup));
}
