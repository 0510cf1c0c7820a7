/*
 * Lays out one player's card: the avatar with the flag at its bottom-left corner, and beside it
 * the name, then level and rank, then the club. Build creates these widgets without any player
 * data and hands them to the fields through As(out ...). Refresh later writes the player into
 * those same fields.
 */
using Quellix.Community;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Teams.Result;

public partial class PlayerInTeamResultUI
{
    private const float AvatarSize = 120;
    private const float CardWidth = 520;

    /// <summary>
    /// The null! fields get their values while Build runs, so SetPlayer, Refresh and ShownName must
    /// not be used before then.
    /// </summary>
    private AvatarPrefab avatarPrefab = null!;
    private Label nameText = null!, rankText = null!, clubText = null!, levelText = null!;
    private Image flagImg = null!;

    protected override Node Build() =>
        Ui.Box(Palette.Night,
            Ui.Row(Space.Medium,
                Ui.Stack(
                    new AvatarPrefab(AvatarSize).As(out avatarPrefab),
                    Ui.Slot(52, 36).At(Anchor.BottomLeft, -Space.Small, 0).As(out flagImg))
                .Sized(AvatarSize),
                Ui.Column(Space.Small,
                    Ui.Title(TypeSize.Body + 2).OneLine().Aligned(Anchor.Left).FillWidth().As(out nameText),
                    Ui.Row(Space.Medium,
                        Ui.Title(TypeSize.Caption).Colored(Palette.Power).OneLine().As(out levelText),
                        Ui.Text(TypeSize.Caption).Colored(Palette.Muted).OneLine().AtMost(140).As(out rankText)),
                    Ui.Row(Space.Small,
                        Ui.Icon("club", 26),
                        Ui.Text(TypeSize.Caption).Colored(Palette.Muted).OneLine().Aligned(Anchor.Left).FillWidth().As(out clubText))
                    .FillWidth())
                .FillWidth().Aligned(Anchor.Left)).FillWidth())
        .Width(CardWidth).Node;
}
