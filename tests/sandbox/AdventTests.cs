/*
 * Tests the calendar of daily gifts and the greetings for returning players, both of which depend
 * on the server's date. The clock starts on 2026-03-04, and the tests move it to open further
 * days, turn the month or make a player long absent. Claims go through advent.claim, while the
 * state is read back from advent.get and from flags in the player's answers.
 */
namespace Quellix.Sandbox.Tests;

public sealed class AdventTests : SandboxTest
{
    [Fact]
    public async Task DaysOpenByTheDateAndAreClaimedOnce()
    {
        var client = Guest();
        var didevir = client.Account.Didevir;

        var days = (await client.Call("advent.get")).List("Days");
        Assert.Equal(31, days.Count);
        Assert.Equal(("2026-03-01", "2026-03-31"), (days[0].Text("id"), days[^1].Text("id")));
        // On the 4th, the days from the 1st to the 4th are open and the other 27 are still closed.
        Assert.Equal(4, days.Count(day => day.Flag("available")));
        Assert.All(days, day => Assert.NotEmpty(day.List("Rewards")));
        Assert.True((await client.Call("general.refreshPlayer")).Flag("hasAdventUnclaimedRewards"));

        // An even day of the month gives Didevir.
        var claimed = (await client.Call("advent.claim", new { id = "2026-03-04" })).List("Rewards");
        Assert.Equal(("didevir", 200L), (claimed[0].Text("type"), claimed[0].Number("value")));
        Assert.Equal(didevir + 200, client.Account.Didevir);
        Assert.True((await client.Call("advent.get")).List("Days")[3].Flag("claimed"));

        // The three reasons for a refusal are told apart: a day already taken, one of this month
        // still to come, and an id outside the month. Text that isn't a date counts as the last.
        await AssertRefused(client, "advent.claim", new { id = "2026-03-04" }, "already claimed");
        await AssertRefused(client, "advent.claim", new { id = "2026-03-05" }, "not opened");
        await AssertRefused(client, "advent.claim", new { id = "2026-02-27" }, "not in the calendar");
        await AssertRefused(client, "advent.claim", new { id = "../../x" }, "not in the calendar");

        // With the 4th already claimed these are the other open days, so the flag for unclaimed
        // rewards must go out although later days remain closed.
        foreach (var day in new[] { "2026-03-01", "2026-03-02", "2026-03-03" })
            await client.Call("advent.claim", new { id = day });
        Assert.False((await client.Call("general.refreshPlayer")).Flag("hasAdventUnclaimedRewards"));
    }

    [Fact]
    public async Task ANewMonthStartsClosedAndItsLastDayGivesACard()
    {
        var client = Guest();
        await client.Call("advent.claim", new { id = "2026-03-01" });
        // 4 March plus 27 days is the 31st, the last day of the month, which gives a card although
        // other odd and even days follow their own rule.
        Clock.Advance(TimeSpan.FromDays(27));

        var days = (await client.Call("advent.get")).List("Days");
        Assert.Equal(("2026-03-31", true, false), (days[^1].Text("id"), days[^1].Flag("available"), days[^1].Flag("claimed")));
        Assert.Equal("card", days[^1].List("Rewards")[0].Text("type"));
        Assert.True(days[0].Flag("claimed"));

        // One more day turns the calendar to April, with 30 days. The claim of 1 March doesn't
        // mark 1 April, as the month is part of the id.
        Clock.Advance(TimeSpan.FromDays(1));
        days = (await client.Call("advent.get")).List("Days");
        Assert.Equal(("2026-04-01", true, false), (days[0].Text("id"), days[0].Flag("available"), days[0].Flag("claimed")));
        Assert.Equal(30, days.Count);
    }

    [Fact]
    public async Task GreetingsComeOnceToAPlayerBackFromAfar()
    {
        var client = Guest();
        var quiet = await client.Call("general.initPlayer");
        Assert.False(quiet.Flag("showWelcomeBackPopup") || quiet.Flag("showNewMissionSeasonPopup"));

        // Three days away are too few for a welcome back.
        Clock.Advance(TimeSpan.FromDays(3));
        Assert.False((await client.Call("general.refreshPlayer")).Flag("showWelcomeBackPopup"));

        // From a Wednesday in March past the season's turn, which falls on Monday 2026-04-13.
        Server.Arrange(world => client.Account.League = 2);
        // The clock stands at 7 March, so 50 days lead to 26 April, beyond the turn of the season.
        // Both the long absence and the new season are then due.
        Clock.Advance(TimeSpan.FromDays(50));
        var back = await client.Call("general.initPlayer");
        Assert.Equal((true, true, true),
            (back.Flag("showWelcomeBackPopup"), back.Flag("showNewMissionSeasonPopup"), back.Flag("showNewVOVSeasonPopup")));
        Assert.False(back.Flag("hasVOVVotes"));

        // The answer before this one delivered the greetings, so a refresh straight afterwards
        // must not repeat them.
        var again = await client.Call("general.refreshPlayer");
        Assert.False(again.Flag("showWelcomeBackPopup") || again.Flag("showNewMissionSeasonPopup") || again.Flag("showNewVOVSeasonPopup"));
    }

    [Fact]
    public async Task ClaimedDaysOutliveARestart()
    {
        var client = Guest();
        await client.Call("advent.claim", new { id = "2026-03-02" });
        // The claim must come from the save, since the calendar is read from the restarted server.
        client = await Restart(client);
        Assert.True((await client.Call("advent.get")).List("Days")[1].Flag("claimed"));
        Assert.True((await client.Call("general.config")).Flag("adventCalendar"));
    }
}
