using Quellix.Content;
using Quellix.UI;

namespace Quellix.Community.Screen;

/// <summary>The frame of a line that the player opens and deletes: its plate, its content and its bin.</summary>
public static class CommunityLine
{
    private const float DeleteSize = 56;
    private const float DeleteRoom = 72;

    private static readonly Picture ReadPlate = Slabs.Upright(Palette.Panel);
    private static readonly Picture UnreadPlate = Slabs.Upright(Palette.Raised);

    public static Node Build(float height, Action onClick, Action onDelete, out Image plate, out SlabButton deleteButton,
        params Element[] content) =>
        Ui.Stack(
            Ui.Pressable(onClick,
                Ui.Picture().Fill().As(out plate),
                Ui.Row(Space.Medium, [.. content, Ui.Spacer().Width(DeleteRoom)])
                .Fill(new Edges(Space.Medium, Space.Small, Space.Large + Slabs.Drop, Space.Small + Slabs.Drop))).Fill(),
            Ui.IconButton("trash", onDelete, Tone.Danger, size: DeleteSize).Named("delete")
                .At(Anchor.Right, -Space.Large, Slabs.Drop / 2).As(out deleteButton))
        .Height(height).FillWidth();

    /// <summary>A lighter plate and a dot while the line is unread.</summary>
    public static void ShowRead(Image plate, Node unreadMark, bool isRead)
    {
        plate.Picture = isRead ? ReadPlate : UnreadPlate;
        unreadMark.SetActive(!isRead);
    }

    /// <summary>Asks first; the line goes once the server has deleted it.</summary>
    public static void ConfirmDelete(SlabButton deleteButton, string title, string question, Guarded.Request delete, Action onDeleted) =>
        GenericPopupView.Instance.Show(title, question, () => Guarded.SendFrom(deleteButton, delete, onSucceeded: onDeleted));
}
