using Quellix.Content;
using Quellix.UI;

namespace Quellix.Community.Screen;

public partial class FollowerPrefab
{
    private const float AvatarSize = 104;

    private AvatarPrefab avatarPrefab = null!;
    private Image playerFlagImg = null!;
    private Label playerName = null!, playerRank = null!, playerLevel = null!, playerClub = null!;
    private Node followIcon = null!, unfollowIcon = null!;
    private Pressable followBtn = null!;

    protected override Node Build() =>
        Ui.Picture(Slabs.Upright(Palette.Panel))
            .Holding(
                Ui.Row(Space.Large,
                    Ui.Pressable(OpenProfile, Identity()).Named("profile").FillWidth().FillHeight(),
                    Ui.Pressable(OnFollow,
                        Ui.Picture(Shapes.Knob).Colored(Palette.Life).Sized(72).Holding(Ui.Icon("user-add", 44)).As(out followIcon),
                        Ui.Picture(Shapes.Knob).Colored(Palette.Raised).Sized(72).Holding(Ui.Icon("check", 44)).Hidden().As(out unfollowIcon))
                    .Sized(88).As(out followBtn))
                .Fill(new Edges(Space.Medium, Space.Small, Space.Large + Slabs.Drop, Space.Small + Slabs.Drop)))
            .Height(136).FillWidth().Node;

    private Node Identity() =>
        Ui.Row(Space.Medium,
            new AvatarPrefab(AvatarSize).As(out avatarPrefab),
            Ui.Column(2,
                Ui.Row(Space.Small,
                    Ui.Slot(44, 30).As(out playerFlagImg),
                    Ui.Title(TypeSize.Body + 2).OneLine().Aligned(Anchor.Left).FillWidth().As(out playerName)).FillWidth(),
                Ui.Row(Space.Medium,
                    Ui.Title(TypeSize.Caption).Colored(Palette.Power).OneLine().As(out playerLevel),
                    Ui.Text(TypeSize.Caption).Colored(Palette.Muted).OneLine().AtMost(220).As(out playerRank)),
                Ui.Row(Space.Small,
                    Ui.Icon("club", 28),
                    Ui.Text(TypeSize.Caption).Colored(Palette.Muted).OneLine().Aligned(Anchor.Left).FillWidth().As(out playerClub))
                .FillWidth())
            .FillWidth().Aligned(Anchor.Left))
        .Fill();
}
