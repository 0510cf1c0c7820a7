/*
 * Takes off the avatar's frame, then opens the picture chooser twice: with no pictures there, and
 * after WritePictures has put one good and one broken file in the folder. The order matters, since
 * the hint about the folder is expected only before the files exist.
 */
using Quellix.App;
using Quellix.UI;
using SkiaSharp;

namespace Quellix.Journeys;

/// <summary>Changing one's picture and its frame.</summary>
public sealed class AvatarJourneys : Journey
{
    [Journey]
    public void AFrameIsChosenAndAPictureUploaded()
    {
        var account = this.ReachHome(PreparedAccount.Veteran);
        var header = HomeView.Running!.PlayerAvatarPrefab;
        // The frame is the header's one visible sprite sheet, so a count of zero below means that
        // it is gone.
        Assert.Single(Visible<PlaySpriteSheet>(header));

        Click("edit avatar");
        Moment("frames");
        Click("frame none");
        Until(() => Visible<PlaySpriteSheet>(header).Count == 0);
        Assert.Equal("none", account.AvatarFrame);

        Click("Choose a picture");
        UntilSeen("Put a picture in this folder to use it as your avatar");
        Press(Key.Escape);
        UntilGone("Put a picture in this folder to use it as your avatar");

        WritePictures();
        Click("Choose a picture");
        Moment("gallery");
        Assert.False(Sees("broken.png"));
        Click("holiday.png");
        // The 600 by 400 photograph arrives at a fifth of its size, 120 by 80, with its
        // proportions kept.
        Until(() => header.AvatarImg.Picture?.Size == new Vector2(120, 80));
        Moment("uploaded");
    }

    private void WritePictures()
    {
        var folder = Directory.CreateDirectory(Platform.PicturesFolder).FullName;
        using var photograph = new SKBitmap(600, 400);
        photograph.Erase(SKColors.Teal);
        File.WriteAllBytes(Path.Combine(folder, "holiday.png"), photograph.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        // Plain text under a picture's name, which the gallery must leave out.
        File.WriteAllText(Path.Combine(folder, "broken.png"), "not a picture");
    }
}
