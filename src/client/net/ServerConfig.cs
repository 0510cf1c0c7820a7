/*
 * Holds the settings that the client uses to reach its servers, as static properties that start
 * empty and are filled by Load. Load parses the JSON, reads the required settings, then the
 * optional ones, and throws at the first one that is missing or malformed. WEBSITE_URL has to be
 * set before the optional addresses, because AddressOrPage builds their defaults from it.
 */
namespace Quellix.Net;

/// <summary>The deployment's addresses and credentials. The host loads them before the game starts.</summary>
public static class ServerConfig
{
    public const string STATUS_SUFFIX_URL = "clientdata/";
    public const string REQUEST_POST = "POST";
    public const int TIMEOUT_SECONDS = 20;

    private const string DevBuildKey = "IS_DEV_BUILD";

    private static bool isDevBuild;

    public enum EXTERNAL_ACCOUNT
    {
        FACEBOOK = 1,
        APPLE = 2,
        GOOGLE = 3,
        STEAM = 4,
    }

    /// <summary>
    /// Load finds each setting through nameof, so renaming one of these properties also changes the
    /// key that the file must hold.
    /// </summary>
    public static string API_URL { get; private set; } = "";
    public static string WEBSITE_URL { get; private set; } = "";
    public static string CLASSIC_API_URL { get; private set; } = "";
    public static string SOCKET_HOST { get; private set; } = "";
    public static string CONSUMER_KEY { get; private set; } = "";
    public static string CONSUMER_SECRET { get; private set; } = "";

    // These may be left out of the file, and then lie under the website.
    public static string BUNDLE_HOST { get; private set; } = "";
    public static string WEB_LOGIN_URL { get; private set; } = "";
    public static string STORE_URL { get; private set; } = "";
    public static string STUDIO_URL { get; private set; } = "";
    public static string COMMUNITY_CHAT_URL { get; private set; } = "";
    public static string PRIVACY_POLICY_URL { get; private set; } = "";

    /// <summary>The advertising partner whose videos and offers pay credits.</summary>
    public static string OFFER_WALL_URL { get; private set; } = "";

    /// <summary>The offer wall's key for this game; optional.</summary>
    public static string SDK_KEY { get; private set; } = "";

    /// <summary>A development deployment has no status page.</summary>
    public static bool IsDevBuild() => isDevBuild;

    /// <summary>Reads a JSON object whose keys are the names of the settings.</summary>
    /// <exception cref="FormatException">Its message says in one line what is wrong.</exception>
    public static void Load(string json)
    {
        // A top level that is null, an array or a bare value fails the cast and ends here.
        var file = new Data(Json.Deserialize(json) as JsonMap ?? throw new FormatException("The file holds no JSON object."));
        // Kept as written, with no slash added, unlike the addresses that go through Folder.
        API_URL = Address(file, nameof(API_URL));
        // Folder guarantees the final slash that the defaults below rely on: they append a page
        // such as "download/" directly.
        WEBSITE_URL = Folder(Address(file, nameof(WEBSITE_URL)));
        CLASSIC_API_URL = Folder(Address(file, nameof(CLASSIC_API_URL)));
        // A socket address is checked against wss instead of the default https.
        SOCKET_HOST = Address(file, nameof(SOCKET_HOST), secureScheme: Uri.UriSchemeWss);
        CONSUMER_KEY = Required(file, nameof(CONSUMER_KEY));
        CONSUMER_SECRET = Required(file, nameof(CONSUMER_SECRET));
        // The empty page makes the website itself the default.
        BUNDLE_HOST = Folder(AddressOrPage(file, nameof(BUNDLE_HOST), ""));
        WEB_LOGIN_URL = AddressOrPage(file, nameof(WEB_LOGIN_URL), "api/private/weblogin/");
        STORE_URL = AddressOrPage(file, nameof(STORE_URL), "download/");
        STUDIO_URL = AddressOrPage(file, nameof(STUDIO_URL), "studio/");
        COMMUNITY_CHAT_URL = AddressOrPage(file, nameof(COMMUNITY_CHAT_URL), "community/chat/");
        PRIVACY_POLICY_URL = AddressOrPage(file, nameof(PRIVACY_POLICY_URL), "privacy_policy.php");
        OFFER_WALL_URL = Folder(AddressOrPage(file, nameof(OFFER_WALL_URL), "partner/offers/"));
        // A missing key or a value that is not a string gives an empty key rather than an
        // exception.
        SDK_KEY = file.DataDict.GetValueOrDefault(nameof(SDK_KEY)) as string ?? "";
        // Only a JSON true counts: a missing key, the string "true" or the number 1 leaves this
        // false.
        isDevBuild = file.DataDict.GetValueOrDefault(DevBuildKey) is true;
    }

    /// <summary>
    /// A missing key, a value of another type and an empty string all fail with the same message.
    /// </summary>
    private static string Required(Data file, string name) =>
        file.DataDict.GetValueOrDefault(name) is string { Length: > 0 } value
            ? value
            : throw new FormatException($"The setting {name} is missing.");

    /// <summary>
    /// Returns the text as the file holds it, not the parsed address, once it proves to be absolute
    /// and Web.IsSecure accepts it for the scheme.
    /// </summary>
    private static string Address(Data file, string name, string secureScheme = "https")
    {
        var value = Required(file, name);
        return Uri.TryCreate(value, UriKind.Absolute, out var address) && Web.IsSecure(address, secureScheme)
            ? value
            : throw new FormatException($"The setting {name} must start with {secureScheme}:// unless it is on this machine.");
    }

    /// <summary>
    /// The default applies only when the key is absent. Once Exist finds it, the value must pass
    /// Address, so a malformed one throws instead of falling back to the website.
    /// </summary>
    private static string AddressOrPage(Data file, string name, string page) =>
        file.Exist(name) ? Address(file, name) : WEBSITE_URL + page;

    /// <summary>
    /// Adds a slash only where none ends the address, so applying it twice changes nothing.
    /// </summary>
    private static string Folder(string address) => address.EndsWith('/') ? address : address + "/";
}
