namespace Quellix.Sandbox.Pictures;

/// <summary>The paths of the pictures that feature a card's fighter, besides the card's own.</summary>
public static class PicturePaths
{
    public const string AvatarFolder = "avatars";
    public const string BannerFolder = "banners";
    public const string FigureFolder = "figures";

    /// <summary>The head, square.</summary>
    public static string Avatar(int cardId) => In(AvatarFolder, cardId);

    /// <summary>A wide scene without text.</summary>
    public static string Banner(int cardId) => In(BannerFolder, cardId);

    /// <summary>The bust on a transparent ground.</summary>
    public static string Figure(int cardId) => In(FigureFolder, cardId);

    private static string In(string folder, int cardId) => $"{SitePaths.Pictures}{folder}/{cardId}.png";
}
