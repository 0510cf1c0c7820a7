namespace Quellix.UI;

/// <summary>The clock of every count-down and expiry test.</summary>
public static class TolvikUtils
{
    /// <summary>Now, in Unix seconds.</summary>
    public static long Timestamp => Game.Platform.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>In the device's time zone.</summary>
    public static DateTime GetDateTimeFromTimestamp(long stamp) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(stamp), Game.Platform.Clock.LocalTimeZone).DateTime;

    /// <summary>The content's anchored position that brings a target as near the middle of the view as it can come.</summary>
    public static Vector2 GetContentSnapPosTo(ScrollView scroll, Element target) => scroll.PositionCentering(target.Node);
}
