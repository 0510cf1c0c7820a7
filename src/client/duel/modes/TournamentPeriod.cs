using Quellix.UI;

namespace Quellix.Duel;

/// <summary>One tournament, from its start second up to but not including its end second.</summary>
public sealed class TournamentPeriod(Data? data) : ServerObject(data)
{
    [Key("startUnixtime")] public int StartUnixTime { get; private set; }
    [Key("endUnixtime")] public int EndUnixTime { get; private set; }

    public int TournamentStartTimeFromNowInSec => (int)(StartUnixTime - TolvikUtils.Timestamp);
    public int TournamentEndTimeFromNowInSec => (int)(EndUnixTime - TolvikUtils.Timestamp);

    public bool IsCurrent() => TournamentStartTimeFromNowInSec <= 0 && TournamentEndTimeFromNowInSec > 0;
}
