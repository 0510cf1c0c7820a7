/*
 * Answers queries about the catalogue and the current boosts without changing either. Both lists
 * first filter by the client's timestamp, where a missing one counts as 0, and then cut out the
 * page asked for.
 */
namespace Quellix.Sandbox.Collection;

/// <summary>The definitions of clans and cards that changed after the time a client names, page by page.</summary>
internal sealed class CatalogueCalls(World world) : ICallFamily
{
    private const int ClansPerPage = 20;
    private const int CardsPerPage = 100;

    public void Register(CallRouter calls)
    {
        calls.Add("clans.get", Clans);
        calls.Add("characters.get", Cards);
        calls.Add("characters.getOne", call => new { Character = CatalogueJson.Card(world.Cards.Get(call.Int("id"))) });
        calls.Add("characters.getBoosters", _ => new { boostersData = world.Boosts.Current.Select(boost => boost.ToJson()) });
    }

    private object Clans(Call call)
    {
        // All clans or none, since they are judged by one shared time, while each card has its
        // own.
        var changed = call.Long("timestampLastUpdate", 0) < Baseline.Timestamp ? world.Catalogue.Clans : [];
        var (page, hasNextPage) = call.Page(changed, ClansPerPage);
        return new { Clans = page.Select(CatalogueJson.Clan), hasNextPage };
    }

    private object Cards(Call call)
    {
        var since = call.Long("timestampLastUpdate", 0);
        // Strictly later: a card updated at exactly the client's time is not sent again.
        var (page, hasNextPage) = call.Page(world.Catalogue.Cards.Where(card => card.LastUpdate > since), CardsPerPage);
        return new { Characters = page.Select(CatalogueJson.Card), hasNextPage };
    }
}
