/*
 * Lays out one line of the conversation list inside the frame that CommunityLine.Build supplies.
 * The plate and the bin come back from that frame as out parameters; the labels, avatar and unread
 * dot are captured here and filled in OnAttach.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Community.Screen;

public partial class ConversationPrefab
{
    private const float Height = 128;
    private const float AvatarSize = 96;

    private Image conversationBgImg = null!;
    private AvatarPrefab avatarPrefab = null!;
    private Label messageTitleText = null!, senderNameText = null!, dateText = null!, hourText = null!;
    private Node unreadMark = null!;
    private SlabButton deleteBtn = null!;

    /// <summary>
    /// The hour comes last and so sits at the right; the frame adds a spacer after it, which keeps
    /// it clear of the bin.
    /// </summary>
    protected override Node Build() =>
        CommunityLine.Build(Height, OnClick, OnDelete, out conversationBgImg, out deleteBtn,
            new AvatarPrefab(AvatarSize).As(out avatarPrefab),
            Ui.Column(2,
                Ui.Row(Space.Small,
                    Ui.Picture(Shapes.Disc).Colored(Palette.Power).Sized(18).As(out unreadMark),
                    Ui.Title(TypeSize.Body + 2).OneLine().Aligned(Anchor.Left).FillWidth().As(out messageTitleText)).FillWidth(),
                Ui.Text(TypeSize.Caption + 2).OneLine().Aligned(Anchor.Left).FillWidth().As(out senderNameText),
                Ui.Caption().OneLine().Aligned(Anchor.Left).FillWidth().As(out dateText))
            .FillWidth().Aligned(Anchor.Left),
            Ui.Title(TypeSize.Caption + 2).Colored(Palette.Muted).As(out hourText));
}
