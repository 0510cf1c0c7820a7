/*
 * Pins the formats and rules by which the client deals with its servers: the signed request
 * header, the place of the tokens, the settings check, the version gate, the push frames and the
 * budget of decoded pictures. The constructor loads the valid Settings before each test, so the
 * header finds its realm in ServerConfig and the refusal cases start from a text known to load.
 */
using Quellix.App;
using Quellix.Net;

namespace Quellix.Tests;

public sealed class ProtocolTests : OfflineGame
{
    private const string Settings = """
        {
          "API_URL": "https://api.example/v2/", "WEBSITE_URL": "https://www.example", "CLASSIC_API_URL": "http://127.0.0.1:81/",
          "SOCKET_HOST": "wss://push.example", "CONSUMER_KEY": "abc123", "CONSUMER_SECRET": "def456"
        }
        """;

    public ProtocolTests() => ServerConfig.Load(Settings);

    // The signature is that of `openssl dgst -sha1 -hmac 'def456&s%2Ft' -binary | base64` over the base string.
    [Fact]
    public void TheHeaderCarriesTheSignatureThatOpensslComputes()
    {
        var signer = new OAuth("abc123", "def456", nonce: "0123456789abcdef0123456789abcde0");
        signer.AddRequestToken("old", "older");
        // The second pair must replace the first: the header below names "tok", and the key in the
        // comment above ends in the escaped form of "s/t". The nonce is passed in because a random
        // one would change the signature on each run.
        signer.AddAccessToken("tok", "s/t");
        Pass(60);

        Assert.Equal(
            "oauth_realm=\"https://api.example/v2/\",oauth_consumer_key=\"abc123\","
            + "oauth_nonce=\"0123456789abcdef0123456789abcde0\",oauth_signature_method=\"HMAC-SHA1\","
            + "oauth_timestamp=\"1772326800\",oauth_token=\"tok\",oauth_token_secret=\"s/t\",oauth_version=\"1.0\","
            + "oauth_signature=\"JtdvVhs6yeb%2BdAWuhkRNRJ/OO5E=\"",
            signer.BuildHeader("""[{"call":"decks.name","params":{"name":"a b&c=é"}}]"""));
    }

    [Fact]
    public void TokensOfTheLocalStoreMoveToTheSecureStorage()
    {
        SaveHandler.SetValue("ACCESS_TOKEN", "tok");
        SaveHandler.SetValue("ACCESS_TOKEN_SECRET", "hush");
        // Flushing first puts the secret on disk, so its absence later proves a removal. No flush
        // follows the move, which therefore has to rewrite the file itself.
        SaveHandler.Flush();

        StoredToken.Access.MoveFromLocalStore();

        Assert.Equal("hush", StoredToken.Access.Read()?.Secret);
        Assert.DoesNotContain("hush", File.ReadAllText(PathOf("save.mq")));
    }

    /// <summary>
    /// Each case spoils one spot of the valid text, and the message has to name the key at fault.
    /// The valid text itself shows that plain http is accepted for CLASSIC_API_URL on the local
    /// machine.
    /// </summary>
    [Theory]
    [InlineData("https://api.example", "http://api.example", "API_URL")]
    [InlineData("wss://push", "ws://push", "SOCKET_HOST")]
    [InlineData("https://www.example", "file:///etc", "WEBSITE_URL")]
    [InlineData("def456", "", "CONSUMER_SECRET")]
    [InlineData("{", "[", "The file holds no JSON object.")]
    public void BadSettingsAreRefusedByName(string sound, string bad, string named) =>
        Assert.Contains(named, Assert.Throws<FormatException>(() => ServerConfig.Load(Settings.Replace(sound, bad))).Message);

    /// <summary>
    /// Parts compare as numbers, so 3.12.10 is newer than 3.12.9 although it sorts before it as
    /// text. A missing part counts as zero, and a published version that cannot be read lets the
    /// player in.
    /// </summary>
    [Theory]
    [InlineData("3.12", "3.12.0", true)]
    [InlineData("3.12.0", "3.12", true)]
    [InlineData("3.13.0", "3.12.4", false)]
    [InlineData("3.12.10", "3.12.9", false)]
    [InlineData("3.99.99", "4.0.0", true)]
    [InlineData("soon", "1.0.0", true)]
    public void OnlyANewerPublishedVersionKeepsTheClientOut(string published, string own, bool mayPlay) =>
        Assert.Equal(mayPlay, ServerMng.IsLatestOrBetterVersion(published, own));

    /// <summary>
    /// The last number tells two cases apart: -1 when there is no colon, 0 when the payload is not
    /// a whole number.
    /// </summary>
    [Theory]
    [InlineData("17:123456", 17, "123456", 123456)]
    [InlineData("17", 17, "", -1)]
    [InlineData("9:abc", 9, "abc", 0)]
    [InlineData("29:42:Bob:SGVsbG8=", 29, "42:Bob:SGVsbG8=", 0)]
    [InlineData("hello:1", 0, "1", 1)]
    public void APushSplitsAtItsFirstColon(string frame, int number, string payload, int value) =>
        Assert.Equal(new PushMessage((Push)number, payload, value), PushMessage.Read(frame));

    [Fact]
    public void DecodedPicturesStayWithinTheirBudgetAndExpire()
    {
        var cache = new PictureCache(budget: 8, keepSeconds: 60);
        void Add(string key) => cache.Add(key, new BitmapPicture(1, 1, new byte[4]));
        Add("a");
        Add("b");
        Pass(40);
        // Two pictures of 4 bytes fill the budget of 8. This lookup makes "b" the one unused for
        // longest, so adding "c" drops "b" and not the older "a".
        cache.Find("a");
        Add("c");
        Assert.Null(cache.Find("b"));

        Pass(40);
        cache.Find("c");
        Pass(40);
        // At 120 s "a" was last used 80 s ago, beyond the 60 allowed, while "c" was used 40 s ago
        // and stays.
        cache.Trim();
        Assert.Null(cache.Find("a"));
        Assert.Equal(4, cache.Bytes);
    }
}
