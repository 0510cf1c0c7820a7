using Quellix.Content;
using Quellix.Engine.Drawing;

namespace Quellix.Sandbox.Shop;

/// <summary>The pictures of packs, bundles, the gauge and the lottery, by key: a hue and an icon each.</summary>
public static class ShopPictures
{
    public const string Folder = "shop";
    public const string PromoGauge = "gauge-promo";
    public const string Lottery = "lottery";

    private static readonly Dictionary<string, (Color Hue, string Icon)> Looks = new()
    {
        ["classic"] = (Palette.Violet, "icons/cards"),
        [PackKind.StarterCodeName] = (Palette.Life, "icons/gift"),
        ["clans"] = (Palette.Power, "icons/users"),
        ["daily"] = (Palette.Act, "icons/clock"),
        ["bundle_starter"] = (Palette.Life, "icons/box"),
        ["bundle_season"] = (Palette.Power, "icons/calendar"),
        ["bundle_collector"] = (Palette.Yellow, "icons/crown"),
        [PromoGauge] = (Palette.Damage, "icons/gift"),
        [Lottery] = (Palette.Yellow, "icons/dice"),
    };

    /// <summary>The look of a key that the table holds; any other name finds nothing.</summary>
    public static (string Key, Color Hue, string Icon)? Find(string fileName) =>
        fileName.Split('.') is [var key, "png"] && Looks.TryGetValue(key, out var look) ? (key, look.Hue, look.Icon) : null;

    public static string Path(string key) => $"{SitePaths.Pictures}{Folder}/{key}.png";
}
