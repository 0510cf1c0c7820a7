/*
 * Lays out one pressable row: avatar, then flag and name above level and club, then an invite
 * icon. Build stores the changing widgets in fields through As, and OnCreate fills them from the
 * player, so it relies on Build having run first.
 */
using Quellix.Community;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Teams.Lobby;

public partial class InvitableLine
{
    private const float LineHeight = 112;
    private const float AvatarSize = 84;

    /// <summary>
    /// These are null until Build assigns them.
    /// </summary>
    private AvatarPrefab avatar = null!;
    private Image flagImg = null!;
    private Label nameText = null!, levelText = null!, clubText = null!;

    /// <summary>
    /// The name and club labels stay on one line and take the leftover width, so long texts leave
    /// the row at its fixed LineHeight.
    /// </summary>
    protected override Node Build() =>
        Ui.Stack(Ui.Pressable(OnInvite,
            Ui.Panel(
                Ui.Row(Space.Medium,
                    new AvatarPrefab(AvatarSize).As(out avatar),
                    Ui.Column(2,
                        Ui.Row(Space.Small,
                            Ui.Slot(40, 28).As(out flagImg),
                            Ui.Title(TypeSize.Body).OneLine().Aligned(Anchor.Left).FillWidth().As(out nameText)).FillWidth(),
                        Ui.Row(Space.Medium,
                            Ui.Title(TypeSize.Caption).Colored(Palette.Power).OneLine().As(out levelText),
                            Ui.Icon("club", 26),
                            Ui.Text(TypeSize.Caption).Colored(Palette.Muted).OneLine().Aligned(Anchor.Left).FillWidth().As(out clubText))
                        .FillWidth())
                    .FillWidth().Aligned(Anchor.Left),
                    Ui.Icon("user-add", 52).Colored(Palette.Power))
                .Fill(new Edges(Space.Medium, Space.Small, Space.Large + Slabs.Drop, Space.Small + Slabs.Drop))).Fill()).Fill())
        .Named("invite " + player.Name).Height(LineHeight).FillWidth();
}
