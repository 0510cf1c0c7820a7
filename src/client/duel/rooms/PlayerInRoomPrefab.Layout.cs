/*
 * Builds one player's row: the identity as a pressable area, then a league picture and a challenge
 * button, of which Refresh shows at most one. The league picture and the tutorial mark start
 * hidden.
 */
using Quellix.Community;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

public partial class PlayerInRoomPrefab
{
    private const float AvatarSize = 104;

    private Image bgImg = null!, vovRankImg = null!;
    private PlayerIdentity identity = null!;
    private SlabButton challengeButton = null!;
    private Node tutorialDoneImg = null!;

    /// <summary>
    /// The content is held by bgImg and not placed beside it, so the scale that SetPlayer and
    /// Refresh put on bgImg carries the whole row, while the outer stack stays unscaled.
    /// </summary>
    protected override Node Build() =>
        Ui.Stack(
            Ui.Picture(Slabs.Upright(Palette.Panel)).Fill().As(out bgImg)
                .Holding(
                    Ui.Row(Space.Large,
                        Ui.Pressable(OnPlayerProfile, new PlayerIdentity(AvatarSize, TutorialDoneMark()).As(out identity))
                            .Named("profile").FillWidth().FillHeight(),
                        Ui.Slot(72, 72).Hidden().As(out vovRankImg),
                        Ui.SmallButton("Challenge", OnChallenge, icon: "swords").Set(it => it.Sound = null).Width(260).As(out challengeButton))
                    .Fill(new Edges(Space.Medium, Space.Small, Space.Large + Slabs.Drop, Space.Small + Slabs.Drop))))
        .Height(136).FillWidth();

    private Image TutorialDoneMark() =>
        Ui.Picture(Shapes.Knob).Colored(Palette.Life).Sized(40).At(Anchor.BottomRight)
            .Holding(Ui.Icon("check", 26)).Hidden().As(out tutorialDoneImg);
}
