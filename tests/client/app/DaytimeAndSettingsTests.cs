/*
 * Checks the day cycle and festive seasons of DaytimeMng, and what SettingsMng reads back after a
 * restart. Day cases hand a timestamp to IsDay, while the season cases set the manual clock first.
 */
using System.Globalization;
using Quellix.App;

namespace Quellix.Tests;

public sealed class DaytimeAndSettingsTests : OfflineGame
{
    /// <summary>
    /// Phases of the given hours count from midnight UTC: with 5, 23:00 is in phase 23 / 5 = 4, an
    /// even one, hence day. A second number of 1 swaps day and night, and a malformed range means
    /// day.
    /// </summary>
    [Theory]
    [InlineData("6:0", "05:59", true)]
    [InlineData("6:0", "06:00", false)]
    [InlineData("6:1", "18:00", true)]
    [InlineData("5:0", "23:00", true)]
    [InlineData("6", "07:00", true)]
    [InlineData("6:x", "01:00", true)]
    public void DayFollowsTheServersCycle(string range, string time, bool isDay) =>
        Assert.Equal(isDay, new DaytimeMng { DaytimeRange = range }.IsDay(At($"2026-05-01 {time}").ToUnixTimeSeconds()));

    [Theory]
    [InlineData("2026-10-27 10:59", false, false)]
    [InlineData("2026-10-27 11:00", true, false)]
    [InlineData("2026-11-01 23:59", true, false)]
    [InlineData("2026-11-02 00:00", false, false)]
    [InlineData("2027-01-01 23:59", false, true)]
    [InlineData("2027-01-02 00:00", false, false)]
    public void FestiveSeasonsBeginAndEndOnTime(string moment, bool isHalloween, bool isChristmas)
    {
        Clock.SetUtcNow(At(moment));
        var daytime = new DaytimeMng();
        Assert.Equal((isHalloween, isChristmas), (daytime.IsHalloween(), daytime.IsChristmas()));
    }

    [Fact]
    public void SettingsSurviveARestartAndBadOnesFallBack()
    {
        Start().CurrentFPS = 90;
        // Stored past the manager, 13 and "loud" are refused on loading and become 0 and 50, while
        // the valid 90 is kept.
        SaveHandler.SetValue("CURRENT_LANGUAGE_INDEX", 13);
        SaveHandler.SetValue("CURRENT_MUSIC_VOLUME_PERCENT", "loud");
        SaveHandler.Flush();
        Assert.Equal(90, Quality.TargetFrameRate);

        Restart();
        var settings = Start();
        Assert.Equal((90, 0, 50), (settings.CurrentFPS, settings.CurrentLanguageIndex, settings.CurrentMusicVolumePercent));
        settings.Node.Destroy();
    }

    private static SettingsMng Start() => Scenes.Root.Add(new SettingsMng());

    private static DateTimeOffset At(string utc) => DateTimeOffset.Parse(utc + "Z", CultureInfo.InvariantCulture);
}
