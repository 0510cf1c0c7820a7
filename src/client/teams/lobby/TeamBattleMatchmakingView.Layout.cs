/*
 * Lays out the team lobby popup: two places, a status row, and a bottom row with leaving, emotes
 * and the search buttons. The invitation lies in the same stack as the second place, so that slot
 * can show either a member or the offer to invite one. Build only sets the starting state; Refresh
 * decides what is visible from the current team.
 */
using Quellix.Content;
using Quellix.Teams.Emotes;
using Quellix.UI;

namespace Quellix.Teams.Lobby;

public partial class TeamBattleMatchmakingView
{
    private const float PopupWidth = 1400;

    private MotionPopup motionPopup = null!;
    private TeamEmotesUI teamEmotesUI = null!;
    /// <summary>
    /// Both places receive the same OnReady handler; which of them offers the button is decided by
    /// ShowReadiness.
    /// </summary>
    private TeamPlace firstPlace = null!, secondPlace = null!;
    /// <summary>
    /// Drawn over the second place and filling it, so it has to be hidden once a second member is
    /// there.
    /// </summary>
    private Node inviteSlot = null!;
    private Label statusText = null!;
    private Node statusIcon = null!;
    /// <summary>
    /// Both start hidden, so neither search action is offered until Refresh has checked the team,
    /// its leader and the queue.
    /// </summary>
    private SlabButton matchmakingButton = null!, stopMatchmakingButton = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Popup(Ui.Title("My team", TypeSize.Heading), Hide, PopupWidth,
                new TeamPlace(0, OnReady).As(out firstPlace),
                Ui.Stack(
                    new TeamPlace(1, OnReady).As(out secondPlace),
                    Ui.Pressable(OnInviteFriend,
                        Ui.Well(
                            Ui.Row(Space.Medium,
                                Ui.Icon("user-add", 64).Colored(Palette.Power),
                                Ui.Column(2,
                                    Ui.Title("Invite a player", TypeSize.Body + 2).Aligned(Anchor.Left),
                                    Ui.Caption("The second place of your team is free").Aligned(Anchor.Left)).Aligned(Anchor.Left),
                                Ui.Spacer()).Fill(new Edges(Space.Large, Space.Small, Space.Large, Space.Small)))
                        .Fill())
                    .Named("invite").Fill().As(out inviteSlot))
                .Height(136).FillWidth(),
                Ui.Divider(),
                Ui.Row(Space.Medium,
                    Ui.Icon("hourglass", 40).Colored(Palette.Muted).As(out statusIcon),
                    Ui.Text(TypeSize.Body).OneLine().Aligned(Anchor.Left).FillWidth().Named("status").As(out statusText))
                .Height(56).FillWidth(),
                Ui.Row(Space.Medium,
                    Ui.Button("Leave", LeaveTeam, icon: "logout"),
                    Ui.Spacer(),
                    new TeamEmotesUI().As(out teamEmotesUI),
                    Ui.Spacer(),
                    Ui.Button("Stop", OnStopMatchmaking, icon: "close").Hidden().As(out stopMatchmakingButton),
                    Ui.Button("Start", OnStartMatchmaking, Tone.Action, icon: "swords").Hidden().As(out matchmakingButton))
                .FillWidth())
            .As(out motionPopup));
}
