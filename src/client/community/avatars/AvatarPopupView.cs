/*
 * Sends the player's choice of picture or frame to the server and redraws only from the player
 * loaded afterwards. A picture goes from the gallery through AvatarFile to the upload, a frame
 * from a click on its cell to SetBorder. Both paths end in ReloadPlayer and then Redraw, which
 * updates this popup and the avatars on the profile and home views.
 */
using Quellix.App;
using Quellix.Net;

namespace Quellix.Community;

/// <summary>Where the player uploads a new picture and chooses the frame around it.</summary>
public sealed partial class AvatarPopupView : Component
{
    public static AvatarPopupView Instance => Sole<AvatarPopupView>();

    public void Show()
    {
        motionPopup.Show();
        avatarPrefab.SetOnClick(OnUploadAvatar);
        Refresh();
        DisplayAvatarBorders();
    }

    public void Hide() => motionPopup.Hide();

    public void OnUploadAvatar() => gallery.Show(OnAvatarSelected);

    /// <summary>
    /// Errors are shown and the player is reloaded either way, so the grid ends up marking the
    /// frame that the loaded player carries.
    /// </summary>
    public void SetBorder(string border) =>
        API.DoSingleApiCall(new APICall("general.setAvatarFrame", new JsonMap { ["avatarFrame"] = border }, (_, errors) =>
        {
            errors.ShowIfAny();
            ReloadPlayer(forceFull: false);
        }));

    private static void RefreshOtherAvatarPrefabs(Player player)
    {
        if (ProfileView.Instance.IsShown)
            ProfileView.Instance.Refresh();
        HomeView.Running?.PlayerAvatarPrefab.Show(player);
    }

    private void Refresh() => avatarPrefab.Show(PlayerMng.Instance.Player);

    private void DisplayAvatarBorders()
    {
        var player = PlayerMng.Instance.Player;
        // Redraw comes here again after each reload, so without this the grid would gain a second
        // set of cells.
        avatarsLayout.DestroyChildren();
        foreach (var frame in player.AvailableAvatarFrames)
        {
            // Case is ignored, so a player's "Legend" still marks the cell of "legend".
            var isChosen = frame.Equals(player.AvatarFrame, StringComparison.OrdinalIgnoreCase);
            avatarsLayout.Add(FrameChoice(frame, isChosen, out var preview));
            preview.ForceBorder(frame);
            preview.SetOnClick(() => SetBorder(frame));
            ImageAPI.LoadImage(preview, player.PictureURL, preview.AvatarImg);
        }
    }

    private void OnAvatarSelected(string path)
    {
        if (AvatarFile.Read(path) is not { } file)
        {
            ErrorsHandler.ShowError(T._("This picture can't be read"));
            return;
        }

        var parameters = new JsonMap { ["fileInBase64"] = Convert.ToBase64String(file.Bytes), ["extension"] = file.Extension };
        API.Send("general.setPicture", parameters, _ => ReloadPlayer(forceFull: true));
    }

    private void ReloadPlayer(bool forceFull)
    {
        // The answer may have ended the session.
        if (PlayerMng.Instance.HasPlayer)
            PlayerMng.Instance.LoadPlayer(this, Redraw, forceFull);
    }

    private void Redraw()
    {
        // The session may have ended while the player was loading, and the steps below use the
        // player without a null check.
        if (PlayerMng.Instance.PlayerOrNull is not { } player)
            return;

        Refresh();
        RefreshOtherAvatarPrefabs(player);
        DisplayAvatarBorders();
    }
}
