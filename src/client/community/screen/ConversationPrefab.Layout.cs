using Quellix.Content;
using Quellix.UI;

namespace Quellix.Community.Screen;

public partial class ConversationPrefab
{
    private const float AvatarSize = 96;

    private Image conversationBgImg = null!;
    private AvatarPrefab avatarPrefab = null!;
    private Label messageTitleText = null!, senderNameText = null!, dateText = null!, hourText = null!;
    private Node unreadMark = null!;
    private SlabButton deleteBtn = null!;

    protected override Node Build() =>
        Ui.Stack(
            Ui.Pressable(OnClick,
                Ui.Picture().Fill().As(out conversationBgImg),
                Ui.Row(Space.Medium,
                    new AvatarPrefab(AvatarSize).As(out avatarPrefab),
                    Ui.Column(2,
                        Ui.Row(Space.Small,
                            Ui.Picture(Shapes.Disc).Colored(Palette.Power).Sized(18).As(out unreadMark),
                            Ui.Title(TypeSize.Body + 2).OneLine().Aligned(Anchor.Left).FillWidth().As(out messageTitleText)).FillWidth(),
                        Ui.Text(TypeSize.Caption + 2).OneLine().Aligned(Anchor.Left).FillWidth().As(out senderNameText),
                        Ui.Caption().OneLine().Aligned(Anchor.Left).FillWidth().As(out dateText))
                    .FillWidth().Aligned(Anchor.Left),
                    Ui.Title(TypeSize.Caption + 2).Colored(Palette.Muted).As(out hourText),
                    Ui.Spacer().Width(72))
                .Fill(new Edges(Space.Medium, Space.Small, Space.Large + Slabs.Drop, Space.Small + Slabs.Drop))).Fill(),
            Ui.IconButton("trash", OnDelete, Tone.Danger, size: 56).Named("delete").At(Anchor.Right, -Space.Large, Slabs.Drop / 2)
                .As(out deleteBtn))
        .Height(128).FillWidth();
}
