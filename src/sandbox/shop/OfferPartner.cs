using System.Security.Cryptography;

namespace Quellix.Sandbox.Shop;

/// <summary>
/// The advertising partner's part, which the sandbox plays: it serves a placement's video to a player and, once the video
/// has run to its end, pays the credits that it promised. Each view pays once. Views live in memory only, one a player
/// and placement, and at most <see cref="ViewsKept"/> in all: the oldest go first.
/// </summary>
public sealed class OfferPartner(World world)
{
    /// <summary>How long each video runs; a view completed sooner pays nothing.</summary>
    public const int VideoSeconds = 5;

    public const string OfferWallPlacement = "FREE_CREDITS_BTN";
    public const string RewardedVideosPlacement = "POPUP_AD";
    public const string InterstitialPlacement = "SMALL_ADS";

    private const int ViewsKept = 100;
    private const int OfferWallCredits = 10;
    private const int RewardedVideoCredits = 5;

    private readonly OrderedDictionary<string, OfferView> views = [];

    /// <summary>A new video of the placement for the player, replacing the one served before; null for an unknown placement.</summary>
    public OfferView? Serve(Account player, string placement)
    {
        if (CreditsOf(placement) is not { } credits)
            return null;

        var earlier = views.Values.FirstOrDefault(view => view.PlayerId == player.Id && view.Placement == placement);
        if (earlier is not null)
            views.Remove(earlier.Id);
        while (views.Count >= ViewsKept)
            views.RemoveAt(0);

        // Unguessable, since whoever names a view is paid for it.
        var view = new OfferView(RandomNumberGenerator.GetHexString(32, lowercase: true), player.Id, placement, credits, world.Now);
        views.Add(view.Id, view);
        return view;
    }

    /// <summary>Pays the view's credits to its player, once, if its video has had time to run; the view, or null.</summary>
    public OfferView? Complete(string viewId)
    {
        if (!views.TryGetValue(viewId, out var view) || world.Now - view.ServedAt < VideoSeconds)
            return null;

        views.Remove(viewId);
        if (world.Accounts.Find(view.PlayerId) is not { } player)
            return null;

        player.Credits += view.Credits;
        return view;
    }

    private static int? CreditsOf(string placement) => placement switch
    {
        OfferWallPlacement => OfferWallCredits,
        RewardedVideosPlacement => RewardedVideoCredits,
        InterstitialPlacement => 0,
        _ => null,
    };
}
