/*
 * Wires the game's calls and web pages to the world when the server is constructed. Call families
 * register themselves with the call router, while endpoints are added to the web routes by path.
 * Register runs before the port is open, so World.Address is still its initial value here:
 * whatever needs the real address must read it later, not in a constructor.
 */
using Quellix.Sandbox.Advent;
using Quellix.Sandbox.Community.Club;
using Quellix.Sandbox.Community.Follows;
using Quellix.Sandbox.Community.Messaging;
using Quellix.Sandbox.Community.Notices;
using Quellix.Sandbox.Shop;
using Quellix.Sandbox.Slots;
using Quellix.Sandbox.Teams;

namespace Quellix.Sandbox;

/// <summary>The list of everything the sandbox serves.</summary>
internal static class Features
{
    public static void Register(World world, CallRouter calls, WebRoutes routes)
    {
        // One instance serves both the avatar calls and the picture endpoint, so the two work with
        // the same uploads.
        var uploads = new Uploads(world);
        // Created ahead of the list because it is a family itself and SettingsCalls needs the same
        // instance.
        var security = new SecurityCalls(world);
        ICallFamily[] families =
        [
            new AuthCalls(world),
            new GeneralCalls(world),
            new PlayerCalls(world),
            new AvatarCalls(uploads),
            security,
            new SettingsCalls(world, security),
            new CatalogueCalls(world),
            new CollectionCalls(world),
            new DeckCalls(world),
            new RoomCalls(world),
            new MatchmakingCalls(world),
            new BattleCalls(world),
            new MarketCalls(world),
            new ShopCalls(world),
            new CraftCalls(world),
            new MissionCalls(world),
            new SeasonCalls(world),
            new AdventCalls(world),
            new NewsCalls(world),
            new MessagingCalls(world),
            new NotificationCalls(world),
            new FollowCalls(world),
            new ClubCalls(world),
            new RiftDataCalls(world),
            new RiftRunCalls(world),
            new TeamCalls(world),
            new TeamBattleCalls(world),
            new SlotCalls(world),
        ];
        foreach (var family in families)
            family.Register(calls);

        // The picture and bundle endpoints share the studio and painters.
        var (studio, painters) = (new Studio(world.Options.TinyPictures), new Painters());
        var painted = new PaintedFolder(world);
        // With tiny pictures on, this endpoint gets no painted folder; the bundle endpoint gets it
        // either way.
        routes.Add(SitePaths.Pictures, new PictureEndpoint(world.Catalogue, studio, painters, uploads, world.Options.TinyPictures ? null : painted).Handle);
        routes.Add(SitePaths.Bundles, new BundleEndpoint(world, studio, painters, painted).Handle);
        routes.Add(SitePaths.WebLogin, new LoginPage(world).Handle);
        routes.Add(SitePaths.OfferPartner, new OfferPartnerEndpoint(world, world.OfferPartner).Handle);
        routes.Add("/", new Website(world).Handle);
    }
}
