/*
 * Builds a popup with the folder's path above an area that the empty note and the scrolling grid
 * share. Show sets the path and switches the note, and Fill adds a thumbnail to the grid as each
 * picture is decoded.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Community;

public partial class GalleryPicker
{
    private MotionPopup popup = null!;
    private Label folderText = null!;
    private Node emptyNote = null!, thumbnails = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Popup(Ui.Title("Choose a picture", TypeSize.Heading), Hide, width: 1200, KeyPriority.Selector,
                Ui.Caption().OneLine().FillWidth().As(out folderText),
                Ui.Stack(
                    Ui.EmptyNote("camera", "Put a picture in this folder to use it as your avatar").As(out emptyNote),
                    Ui.Scroll(Ui.Grid(new Vector2(200, 216), Space.Medium).As(out thumbnails)))
                .Height(600).FillWidth())
            .As(out popup));

    /// <summary>
    /// The name is escaped because a file name may hold characters that rich text would take for
    /// markup.
    /// </summary>
    private static Pressable Thumbnail(Picture picture, string name, Action onClick) =>
        Ui.Pressable(onClick,
            Ui.Column(Space.Small,
                Ui.Picture(picture).Set(it => it.Fit = ImageFit.Cover).Sized(168),
                Ui.Caption().OneLine().Width(192).Set(it => it.Text = RichText.Escape(name))));
}
