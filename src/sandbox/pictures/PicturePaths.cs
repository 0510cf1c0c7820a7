namespace Quellix.Sandbox.Pictures;

/// <summary>The paths of players' own pictures, and of those that feature a card's fighter.</summary>
public static class PicturePaths
{
    public const string AvatarFolder = "avatars";
    public const string BannerFolder = "banners";
    public const string FigureFolder = "figures";
    public const string UploadFolder = "uploads";

    /// <summary>Pictures are cached by address, so the upload's count is a part of it.</summary>
    public static string Upload(string name, int version) => $"{SitePaths.Pictures}{UploadFolder}/{version}/{name}";

    /// <summary>The head, square.</summary>
    public static string Avatar(int cardId) => In(AvatarFolder, cardId);

    /// <summary>A wide scene without text.</summary>
    public static string Banner(int cardId) => In(BannerFolder, cardId);

    /// <summary>The bust on a transparent ground.</summary>
    public static string Figure(int cardId) => In(FigureFolder, cardId);

    private static string In(string folder, int cardId) => $"{SitePaths.Pictures}{folder}/{cardId}.png";
}
