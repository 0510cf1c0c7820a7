using System.Globalization;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.App;

// The status page: may this client play, and are the servers open?
public sealed partial class ServerMng
{
    private const string VersionKey = "mq_android";

    // Asked for while the intro plays; the first connect takes it, and every later one asks afresh.
    private Job<WebAnswer>? statusAhead;
    private bool hasConnected;

    /// <summary>Starts asking for the status page, which the first connect then reads. Too late once it has begun.</summary>
    public void FetchStatusAhead()
    {
        if (!hasConnected && !ServerConfig.IsDevBuild())
            statusAhead ??= FetchStatus(then: _ => Coroutines.FreeStart(OpenTokenStore()));
    }

    // The secure storage is slow to open the first time: better while the intro plays than once it is skipped.
    private static Routine OpenTokenStore()
    {
        // Not before the first frame is up, which it would hold back.
        yield return Wait.Until(() => Time.FrameCount > 1);
        StoredToken.Access.Read();
    }

    /// <summary>A published version that cannot be read keeps nobody out.</summary>
    public static bool IsLatestOrBetterVersion(string published, string own = GameConfig.GAME_VERSION) =>
        ReadVersion(published) is not { } required || ReadVersion(own) is not { } version || version >= required;

    private static Version? ReadVersion(string text) =>
        Version.TryParse(string.Join('.', text.Split('.').Take(3)), out var version)
            ? new Version(version.Major, version.Minor, Math.Max(version.Build, 0))
            : null;

    private static string ReopeningOf(Data status) =>
        uint.TryParse(status.GetText("endTimestamp"), CultureInfo.InvariantCulture, out var end)
            ? TolvikUtils.GetDateTimeFromTimestamp(end).ToString("G", TranslationMng.Instance.Culture)
            : T._("Unknown");

    private static Job<WebAnswer> FetchStatus(Action<Job<WebAnswer>>? then = null) =>
        Background.Run(() => Web.Get(ServerConfig.CLASSIC_API_URL + ServerConfig.STATUS_SUFFIX_URL), then);

    private Routine CheckVersionAndServerStatus()
    {
        hasConnected = true;
        if (ServerConfig.IsDevBuild())
        {
            FinishConnect();
            yield break;
        }

        var request = statusAhead ?? FetchStatus();
        statusAhead = null;
        if (!request.IsDone)
            yield return request;

        if (request.Result is { Error: null } page && Json.Deserialize(page.Text) is JsonMap status)
        {
            OnStatus(new Data(status));
            yield break;
        }

        var error = request.Result?.Error ?? Web.Unreadable;
        StartupQuestion.RetryOrQuit(
            T._("Can't connect to server, check your internet access and your firewall.\n Error code : {0}", error), Connect);
    }

    private void OnStatus(Data status)
    {
        if (status.GetText("maintenance").Equals("true", StringComparison.OrdinalIgnoreCase))
        {
            StartupQuestion.RetryOrQuit(
                T._("Servers are currently unavailable, estimated reopening :\n{0}", ReopeningOf(status)), Connect);
            return;
        }

        var published = status.GetText(VersionKey);
        Log.Info("VersionType : " + VersionKey);
        Log.Info($"Versions : {published} / {GameConfig.GAME_VERSION}");
        if (IsLatestOrBetterVersion(published))
        {
            FinishConnect();
            return;
        }

        AskToUpdate();
    }

    // Going to the store leaves the game as it is, so the question stays for the player who comes back without updating.
    private void AskToUpdate() => GenericPopupView.Instance.Insist(
        T._("Update"),
        T._("A new version of Morvane Quellix is available !\nYou have to update your application to play."),
        () =>
        {
            AskToUpdate();
            RedirectToStore();
        },
        Game.Quit);
}
