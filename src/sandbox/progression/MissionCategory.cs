namespace Quellix.Sandbox.Progression;

/// <summary>The tabs of the missions screen. Seasonal missions give season points.</summary>
public enum MissionCategory
{
    Daily = 64,
    Weekly = 65,
    Permanent = 66,
    SeasonalShort = 67,
    SeasonalAverage = 68,
    SeasonalLong = 69,
}
