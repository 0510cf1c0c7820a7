/*
 * Fixes the URL paths of the sandbox's services. Several begin with ClassicApi, so they rely on a
 * longest-prefix match, as in WebRoutes, to be reached ahead of it.
 */
namespace Quellix.Sandbox.Hosting;

/// <summary>Where the services lie on the sandbox's one port.</summary>
public static class SitePaths
{
    public const string ClassicApi = "/api/";
    public const string Status = ClassicApi + "clientdata/";
    public const string Api = "/api/private/v2/";
    public const string WebLogin = "/api/private/weblogin/";
    public const string Socket = "/socket";
    public const string Store = "/download/";
    public const string Pictures = "/pictures/";
    public const string ConfirmEmail = "/player/confirm.php";
    public const string Bundles = "/bundles/android/";
    public const string OfferPartner = "/partner/offers/";
}
