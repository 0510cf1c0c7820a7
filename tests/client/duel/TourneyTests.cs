/*
 * Checks how a tourney planning is read and which of its periods counts as current or next. Each
 * test loads JSON whose times are offsets from the game's clock, then compares exact seconds, so
 * the clock must not advance between loading and checking.
 */
using Quellix.Duel;

namespace Quellix.Tests;

public sealed class TourneyTests : OfflineGame
{
    private readonly TourneyMng tourneys = new();

    private long Now => Clock.GetUtcNow().ToUnixTimeSeconds();

    [Fact]
    public void APlanningIsAListOrAnObjectOfLists()
    {
        // Lists inside an object are joined in the order of its keys. A later load replaces the
        // planning, and a bare list keeps its served order, unsorted.
        Load("{\"planning\":{\"a\":" + List((100, 200)) + ",\"b\":" + List((300, 400), (500, 600)) + "}}");
        Assert.Equal([100, 300, 500], Starts());

        Load("{\"planning\":" + List((500, 600), (100, 200)) + "}");
        Assert.Equal([500, 100], Starts());

        Load("{}");
        Assert.Empty(tourneys.Planning);
    }

    [Fact]
    public void TheFirstCurrentPeriodEndsAndTheNearestStartsNext()
    {
        // Two periods are running and the first listed wins, giving 30 and not 90. The next one is
        // picked by its start, so 400 beats 700 although it is listed later.
        Load("{\"planning\":" + List((-50, 30), (-10, 90), (700, 800), (400, 500)) + "}");
        Assert.True(tourneys.IsTourneyRunning());
        Assert.Equal(30, tourneys.GetCurrentTournamentPeriodInSecondsFromNow());
        Assert.Equal(400, tourneys.GetNextTournamentPeriodInSecondsFromNow());

        // The end is exclusive: a period that ends this very second is over, and with none to
        // report both answers are 0.
        Load("{\"planning\":" + List((-50, 0)) + "}");
        Assert.False(tourneys.IsTourneyRunning());
        Assert.Equal(0, tourneys.GetCurrentTournamentPeriodInSecondsFromNow());
        Assert.Equal(0, tourneys.GetNextTournamentPeriodInSecondsFromNow());
    }

    private void Load(string json) => tourneys.LoadTourneyPlanning(Data.Parse(json));

    private IEnumerable<long> Starts() => tourneys.Planning.Select(period => period.StartUnixTime - Now);

    /// <summary>Periods given in seconds from now.</summary>
    private string List(params (long Start, long End)[] periods) =>
        "[" + string.Join(",", periods.Select(period =>
            $"{{\"startUnixtime\":{Now + period.Start},\"endUnixtime\":{Now + period.End}}}")) + "]";
}
