/*
 * Reads and changes the signed-in account's cards. Listing takes two forms: pages over the whole
 * catalogue or, when the client sends a timestamp, the cards changed since then, unpaged. Evolve
 * and Devolve check the level limit first, leave the move itself to ChangeLevel, and answer with
 * what AfterChange builds for that card. Of the two, only Evolve charges, and not for immortal
 * copies.
 */
namespace Quellix.Sandbox.Collection;

/// <summary>The caller's cards: listing them, their certificates, and changing their levels.</summary>
internal sealed class CollectionCalls(World world) : ICallFamily
{
    private const int RowsPerPage = 200;

    public void Register(CallRouter calls)
    {
        calls.Add("collections.get", call => call.Has("timestampLastUpdate") ? Changes(call) : Page(call));
        calls.Add("collections.certificates", Certificates);
        calls.Add("collections.evolve", Evolve);
        calls.Add("collections.devolve", Devolve);
    }

    private object Page(Call call)
    {
        // Pages are cut from the catalogue, not from what the account holds, so gaining or losing
        // a card does not shift them.
        var (cards, hasNextPage) = call.Page(world.Catalogue.Cards, RowsPerPage);
        return new { Collection = CollectionJson.Rows(world, call.Account, cards), hasNextPage };
    }

    private object Changes(Call call)
    {
        // Equal times count: a change may have come in the very second of the client's last refresh.
        var since = call.Long("timestampLastUpdate");
        // A card without a holding gives null, and null >= since is false, so it is left out.
        var changed = world.Catalogue.Cards.Where(card => call.Account.Holdings.GetValueOrDefault(card.Id)?.ChangedAt >= since);
        return new { Collection = CollectionJson.Rows(world, call.Account, changed) };
    }

    private static object Certificates(Call call) => new
    {
        Certificates = call.Account.Certificates.Select(certificate => new
        {
            id_player = call.Account.Id,
            id_character = certificate.CardId,
            serial = certificate.Serial,
            is_locked = false,
        }),
    };

    private object Evolve(Call call)
    {
        var (account, copy, quantity) = (call.Account, CardCopy.From(call), call.Int("quantity"));
        CollectionService.Require(account, copy, quantity);
        // Comes before the price lookup, which reads the entry one level up.
        ApiException.ThrowIf(copy.Level >= world.Cards.Get(copy.Id).LevelMax, "This card is already at its highest level.");

        // Immortal copies go up and down for free, which must not earn mission prizes either.
        if (copy.State != Editions.Immortal)
        {
            // Multiplied as long, so that a large quantity cannot overflow int. With 500 XP needed
            // and 200 in reserve, the reserve gives 200 and the other 300 cost three times
            // DidevirFor100Xp.
            var needed = (long)Prices.EvolutionXp[copy.Level + 1] * quantity;
            var fromReserve = (int)Math.Min(needed, account.ReserveXp);
            // Paid before the reserve shrinks, so a payment that throws leaves the reserve as it
            // was.
            account.Pay((needed - fromReserve) * Prices.DidevirFor100Xp / 100);
            account.ReserveXp -= fromReserve;
            world.Missions.Report(account, Deed.EvolveCard, quantity);
        }

        world.Cards.ChangeLevel(account, copy, copy.Level + 1, quantity);
        return CollectionJson.AfterChange(world, account, copy.Id);
    }

    private object Devolve(Call call)
    {
        var copy = CardCopy.From(call);
        ApiException.ThrowIf(copy.State != Editions.Immortal, "Only an immortal copy can go back a level.");
        ApiException.ThrowIf(copy.Level <= world.Cards.Get(copy.Id).LevelMin, "This card is already at its lowest level.");
        world.Cards.ChangeLevel(call.Account, copy, copy.Level - 1, call.Int("quantity"));
        return CollectionJson.AfterChange(world, call.Account, copy.Id);
    }
}
