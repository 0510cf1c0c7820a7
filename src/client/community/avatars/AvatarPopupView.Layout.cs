/*
 * Builds the popup's tree: on the left a large preview of the signed-in player's avatar above the
 * upload button, on the right a scrolling grid that starts empty. The other half of the class
 * fills that grid with cells from FrameChoice whenever the popup is shown or redrawn. The gallery
 * picker follows the popup in the page as its sibling, not its child.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Community;

public partial class AvatarPopupView
{
    private MotionPopup motionPopup = null!;
    private AvatarPrefab avatarPrefab = null!;
    private Node avatarsLayout = null!;
    private GalleryPicker gallery = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Popup(Ui.Title("Avatar", TypeSize.Heading), Hide, width: 1280,
                Ui.Row(Space.Huge,
                    Ui.Column(Space.Large,
                        new AvatarPrefab(320, isOtherPlayer: false).As(out avatarPrefab),
                        Ui.Button("Choose a picture", OnUploadAvatar, Tone.Action, icon: "upload").Width(400)),
                    Ui.Column(Space.Small,
                        Ui.Title("Frames"),
                        Ui.Well(Ui.Scroll(Ui.Grid(new Vector2(160, 192), Space.Small).As(out avatarsLayout)))
                            .Height(424).FillWidth())
                    .Aligned(Anchor.Left).FillWidth())
                .FillWidth())
            .As(out motionPopup),
            new GalleryPicker().As(out gallery));

    /// <summary>
    /// Hands out the preview besides the cell, because the caller still has to give it its frame,
    /// click and picture.
    /// </summary>
    private static Node FrameChoice(string frame, bool isChosen, out AvatarPrefab preview) =>
        Ui.Column(Space.None,
            new AvatarPrefab(144).Named("frame " + frame).As(out preview),
            Ui.Title(TypeSize.Caption).OneLine().Width(160).Colored(isChosen ? Palette.Power : Palette.Muted)
                .Set(it => it.Text = RichText.Escape(AccountSettingsUI.FrameLabel(frame))));
}
