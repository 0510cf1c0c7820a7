namespace Quellix.Journeys;

public sealed class HomeJourneys : Journey
{
    [Journey]
    public void Arrives()
    {
        this.ReachHome(PreparedAccount.Veteran);
        Moment("home", 2);
    }
}
