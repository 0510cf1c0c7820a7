using Quellix.Collection;

namespace Quellix.Journeys;

/// <summary>The collection screen: its grid, its pages and its clans.</summary>
public sealed class CollectionScreenJourneys : Journey
{
    [Journey]
    public void TheCollectionPagesThroughAClanAndTurnsToTheNext()
    {
        this.ReachHome(PreparedAccount.Regular);
        var view = this.OpenCollection();
        Moment("collection");
        var clans = ClansMng.Instance.Clans;
        Assert.Equal(Clan.AllClansID, view.CurrentClan!.ID);
        Assert.Equal(12, view.Holders.Count);
        Assert.Equal(view.Expected(), view.Shown());

        var pages = (view.FilteredCards!.Count + 11) / 12;
        for (var page = 2; page <= pages; page++)
        {
            Click("next page");
            Assert.Equal(view.Expected(), view.Shown());
        }

        Moment("last page");
        Click("previous page");
        Assert.Equal(view.Expected(), view.Shown());
        Assert.Equal(12, view.Holders.Count);

        Click("next clan");
        Assert.Equal(clans[1], view.CurrentClan);
        Assert.All(view.FilteredCards!, entry => Assert.Equal(clans[1].ID, entry.Card.ClanID));
        Click("previous clan");
        Click("previous clan");
        Assert.Equal(clans[^1], view.CurrentClan);
        Moment("last clan");

        Click("back");
        this.UntilHome();
        Assert.Null(view.CurrentClan);
    }
}
