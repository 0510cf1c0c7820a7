/*
 * Builds the row that Show fills in: the avatar, and beside it a column with flag and name, level
 * and grade, and club. Build stores each changing part in a field through As, so Show depends on
 * Build having run first.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Community;

public partial class PlayerIdentity
{
    private const float GradeWidth = 220;

    private AvatarPrefab avatarPrefab = null!;
    private Image flagImg = null!;
    private Label nameText = null!, levelText = null!, gradeText = null!, clubText = null!;
    /// <summary>
    /// Kept as a whole row so that Show can hide the icon together with the text for a computer
    /// player.
    /// </summary>
    private Node clubRow = null!;

    protected override Node Build() =>
        Ui.Row(Space.Medium,
            AvatarWith(new AvatarPrefab(avatarSize).As(out avatarPrefab)),
            Ui.Column(2,
                Ui.Row(Space.Small,
                    Ui.Slot(44, 30).As(out flagImg),
                    Ui.Title(TypeSize.Body + 2).OneLine().Aligned(Anchor.Left).FillWidth().As(out nameText)).FillWidth(),
                Ui.Row(Space.Medium,
                    Ui.Title(TypeSize.Caption).Colored(Palette.Power).OneLine().As(out levelText),
                    Ui.Text(TypeSize.Caption).Colored(Palette.Muted).OneLine().AtMost(GradeWidth).As(out gradeText)),
                Ui.Row(Space.Small,
                    Ui.Icon("club", 28),
                    Ui.Text(TypeSize.Caption).Colored(Palette.Muted).OneLine().Aligned(Anchor.Left).FillWidth().As(out clubText))
                .FillWidth().As(out clubRow))
            .FillWidth().Aligned(Anchor.Left))
        .Fill();

    /// <summary>
    /// Without a badge the avatar needs no wrapper; with one, both share a stack held to
    /// avatarSize.
    /// </summary>
    private Element AvatarWith(AvatarPrefab avatar) =>
        avatarBadge is null ? avatar : Ui.Stack(avatar, avatarBadge).Sized(avatarSize);
}
