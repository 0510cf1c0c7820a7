/*
 * Checks what a calendar day takes from its JSON: the label of its cell, cut from the id, and its
 * flags and rewards.
 */
using Quellix.Progression;

namespace Quellix.Tests;

public sealed class CalendarDayTests
{
    /// <summary>
    /// The label is the third part of the id with its zero kept; an id without that part is shown
    /// whole.
    /// </summary>
    [Theory]
    [InlineData("2024-12-05", "05")]
    [InlineData("2024-12", "2024-12")]
    [InlineData("", "")]
    public void ACellShowsTheDayOfTheMonth(string id, string shown) =>
        Assert.Equal(shown, new RewardsCalendarDay(Data.Parse($$"""{"id":"{{id}}"}""")).DayOfMonth);

    [Fact]
    public void ADayKeepsItsRewardsInOrder()
    {
        var day = new RewardsCalendarDay(Data.Parse("""
            {"id":"2026-03-04","available":true,"claimed":true,"Rewards":[{"type":"didevir","value":200},{"type":"credits","value":10}]}
            """));

        Assert.Equal((true, true), (day.Available, day.Claimed));
        Assert.Equal([("didevir", 200L), ("credits", 10L)], day.Rewards.Select(reward => (reward.Type, reward.Value)));
    }
}
