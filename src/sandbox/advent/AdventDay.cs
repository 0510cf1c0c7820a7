using System.Globalization;

namespace Quellix.Sandbox.Advent;

/// <summary>One day of the rewards calendar as a player sees it.</summary>
public sealed record AdventDay(DateOnly Date, bool Available, bool Claimed, IReadOnlyList<Reward> Rewards)
{
    public const string IdFormat = "yyyy-MM-dd";

    public string Id => Date.ToString(IdFormat, CultureInfo.InvariantCulture);
}
