/*
 * Builds a follower's row: a pressable identity that takes the free width and opens the profile,
 * beside a follow button that holds two icons, the check hidden at first. Build captures the
 * identity, icons and button, and the other half of the class fills, switches and names them, so
 * Build has to run before that.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Community.Screen;

public partial class FollowerPrefab
{
    private const float AvatarSize = 104;

    private PlayerIdentity identity = null!;
    private Node followIcon = null!, unfollowIcon = null!;
    private Pressable followBtn = null!;

    protected override Node Build() =>
        Ui.Picture(Slabs.Upright(Palette.Panel))
            .Holding(
                Ui.Row(Space.Large,
                    Ui.Pressable(OpenProfile, new PlayerIdentity(AvatarSize).As(out identity)).Named("profile").FillWidth().FillHeight(),
                    Ui.Pressable(OnFollow,
                        Ui.Picture(Shapes.Knob).Colored(Palette.Life).Sized(72).Holding(Ui.Icon("user-add", 44)).As(out followIcon),
                        Ui.Picture(Shapes.Knob).Colored(Palette.Raised).Sized(72).Holding(Ui.Icon("check", 44)).Hidden().As(out unfollowIcon))
                    .Sized(88).As(out followBtn))
                .Fill(new Edges(Space.Medium, Space.Small, Space.Large + Slabs.Drop, Space.Small + Slabs.Drop)))
            .Height(136).FillWidth().Node;
}
