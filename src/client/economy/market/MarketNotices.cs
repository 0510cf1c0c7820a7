namespace Quellix.Economy;

/// <summary>
/// Tells every list of offers on screen of an offer that left the market, so that no list keeps showing it, and of an
/// offer whose purchase failed, which may have gone meanwhile, so that the lists that show it ask the server again.
/// Only the lists shown hear it: they load afresh when they open.
/// </summary>
public static class MarketNotices
{
    internal static void TellGone(MarketOffer offer)
    {
        foreach (var list in ShownLists())
            list.OnOfferGone(offer);
    }

    internal static void TellRefused(MarketOffer offer)
    {
        foreach (var list in ShownLists())
            list.OnOfferRefused(offer);
    }

    private static IEnumerable<IOfferList> ShownLists() =>
        Scenes.FindAll<IOfferList>().Where(list => list is Component { IsRunning: true });
}
