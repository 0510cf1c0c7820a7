using Quellix.Community;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

public partial class PlayerInRoomPrefab
{
    private const float AvatarSize = 104;

    private Image bgImg = null!, playerFlagImg = null!, vovRankImg = null!;
    private Label playerName = null!, playerRank = null!, playerLevel = null!, playerClub = null!;
    private AvatarPrefab avatarPrefab = null!;
    private SlabButton challengeButton = null!;
    private Pressable profileArea = null!;
    private Node tutorialDoneImg = null!, clubRow = null!;

    protected override Node Build() =>
        Ui.Stack(
            Ui.Picture(Slabs.Upright(Palette.Panel)).Fill().As(out bgImg)
                .Holding(
                    Ui.Row(Space.Large,
                        Ui.Pressable(OnPlayerProfile, Identity()).Named("profile").FillWidth().FillHeight().As(out profileArea),
                        Ui.Slot(72, 72).Hidden().As(out vovRankImg),
                        Ui.SmallButton("Challenge", OnChallenge, icon: "swords").Set(it => it.Sound = null).Width(260).As(out challengeButton))
                    .Fill(new Edges(Space.Medium, Space.Small, Space.Large + Slabs.Drop, Space.Small + Slabs.Drop))))
        .Height(136).FillWidth();

    private Node Identity() =>
        Ui.Row(Space.Medium,
            Ui.Stack(
                new AvatarPrefab(AvatarSize).As(out avatarPrefab),
                Ui.Picture(Shapes.Knob).Colored(Palette.Life).Sized(40).At(Anchor.BottomRight)
                    .Holding(Ui.Icon("check", 26)).Hidden().As(out tutorialDoneImg))
            .Sized(AvatarSize),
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
                .FillWidth().As(out clubRow))
            .FillWidth().Aligned(Anchor.Left))
        .Fill();
}
