namespace Quellix.Sandbox.Api;

/// <summary>
/// What start-up and the home screen ask of features that this server does not run: there is no team, no
/// promotion and no unique reward. A feature that opens takes its calls from here.
/// </summary>
internal sealed class ClosedFeatureCalls(World world) : ICallFamily
{
    public void Register(CallRouter calls)
    {
        calls.Add("teams.get", _ => null);
        calls.Add("teambattles.clans", _ =>
            new { clanIDs = world.Catalogue.Clans.Where(clan => clan.IsRegular).Select(clan => clan.Id) });
        calls.Add("shop.hasPromoGauge", _ => new { hasPromoGauge = false });
        calls.Add("slotmachine.uniqueReward", _ => new { descriptionData = Array.Empty<string>() });
    }
}
