using System.Text;
using Quellix.App;
using Quellix.UI;

namespace Quellix.Net;

/// <summary>
/// The client of the private API: one queue, and one signed request in flight at a time. The calls that wait together
/// travel together, in their order.
/// </summary>
public static class API
{
    private const string FormType = "application/x-www-form-urlencoded";

    // A request that fails takes all its calls with it.
    private const int MostCallsPerRequest = 12;

    private static readonly SortedList<long, APICall> ApiRequestsQueue = [];

    private static long nextAPIRequestID = 1;

    // While above zero, calls wait in the queue instead of setting off a request.
    private static int togetherDepth;

    public static bool IsProcessingRequests { get; private set; }

    /// <summary>The usual call: an answer with errors shows the first in the pop-up instead of calling back.</summary>
    /// <param name="onFailed">Runs after the pop-up, for an error answer and for a transport failure alike.</param>
    public static long Send(string call, JsonMap? parameters, Action<Data>? onData = null, Action? onFailed = null)
    {
        return DoSingleApiCall(new APICall(call, parameters, OnAnswer, _ => onFailed?.Invoke()));

        void OnAnswer(Data data, ErrorsData? errors)
        {
            if (errors.ShowIfAny())
                onFailed?.Invoke();
            else
                onData?.Invoke(data);
        }
    }

    /// <summary>Queues the call and returns the id by which it can be cancelled.</summary>
    public static long DoSingleApiCall(APICall call)
    {
        var id = nextAPIRequestID++;
        ApiRequestsQueue.Add(id, call);
        if (!IsProcessingRequests && togetherDepth == 0)
            ProcessNextApiRequest();
        return id;
    }

    /// <summary>Runs something that asks for several calls, and sends them together once it has returned.</summary>
    public static void Together(Action asking)
    {
        togetherDepth++;
        try
        {
            asking();
        }
        finally
        {
            togetherDepth--;
            if (!IsProcessingRequests && togetherDepth == 0)
                ProcessNextApiRequest();
        }
    }

    /// <summary>A request that was already sent still calls back.</summary>
    public static void CancelAPIRequest(long id) => ApiRequestsQueue.Remove(id);

    /// <summary>Forgets every call, for a game started again: the routine of a request in flight died with the old one.</summary>
    public static void Reset()
    {
        ApiRequestsQueue.Clear();
        (IsProcessingRequests, togetherDepth) = (false, 0);
    }

    /// <summary>Whether a failure text says that the server turned the session's credentials down.</summary>
    public static bool IsRefusal(string failure) => failure.Split('#')[^1] is "401" or "403";

    public static void OpenLoginURL(string? requestToken)
    {
        var auth = Json.Serialize(new JsonMap { ["consumer_key"] = ServerConfig.CONSUMER_KEY, ["token_key"] = requestToken });
        SecureWebMng.Instance.OpenURL($"{ServerConfig.WEB_LOGIN_URL}?auth={TolvikText.Base64Encode(auth)}");
    }

    private static void ProcessNextApiRequest()
    {
        IsProcessingRequests = ApiRequestsQueue.Count > 0;
        if (!IsProcessingRequests)
            return;

        Coroutines.FreeStart(MorvaneApiCalling(TakeNextRequest()));
    }

    // An answer holds one member per call name, so a name that comes again waits for the next request.
    private static APIRequest TakeNextRequest()
    {
        var calls = new List<APICall>();
        while (ApiRequestsQueue.Count > 0 && calls.Count < MostCallsPerRequest)
        {
            var next = ApiRequestsQueue.GetValueAtIndex(0);
            if (calls.Exists(call => call.ApiURLRaw == next.ApiURLRaw))
                break;

            calls.Add(next);
            ApiRequestsQueue.RemoveAt(0);
        }

        return new APIRequest(calls);
    }

    private static Routine MorvaneApiCalling(APIRequest request)
    {
        var exchange = Post(request);
        yield return exchange;

        // First of all, so that no callback can hold the queue up.
        ProcessNextApiRequest();
        if (exchange.Error is { } exception)
            Log.Exception(exception);

        // What the callbacks ask for next travels together.
        var answer = exchange.Result ?? new APIAnswer(0, [], "Request failed");
        if (answer.Error is null)
            Together(() => Deliver(request, answer));
        else
            Together(() => Fail(request, answer));
        request.CompletedCallback?.Invoke();
    }

    private static Job<APIAnswer> Post(APIRequest request)
    {
        HttpRequestMessage message;
        try
        {
            message = CreateMessage(request.WriteBatch());
        }
        catch (Exception exception)
        {
            // A call that cannot even be written fails like any other, and the queue moves on.
            return Background.Run(() => Task.FromException<APIAnswer>(exception));
        }

        var timeout = TimeSpan.FromSeconds(ServerConfig.TIMEOUT_SECONDS);
        return Background.Run(async () => APIAnswer.Read(await Web.Send(message, timeout), request.ApiCalls));
    }

    private static HttpRequestMessage CreateMessage(string batch)
    {
        var message = new HttpRequestMessage(HttpMethod.Post, ServerConfig.API_URL)
        {
            Content = new ByteArrayContent(Encoding.UTF8.GetBytes("requests=" + Uri.EscapeDataString(batch))),
        };
        message.Content.Headers.Add("Content-Type", FormType);
        message.Headers.Add("X-HTTP-Method-Override", ServerConfig.REQUEST_POST);

        // The value has no scheme, which validation would insist on.
        message.Headers.TryAddWithoutValidation("Authorization", ServerMng.Instance.OAuth.BuildHeader(batch));
        message.Headers.TryAddWithoutValidation("Accept-Language", TranslationMng.Instance.GetCurrentLocaleHeader());
        return message;
    }

    // A careless callback ends only itself: the calls after it in the request still hear their answer.
    private static void Deliver(APIRequest request, APIAnswer answer)
    {
        foreach (var call in request.ApiCalls)
        {
            if (call.SuccessCallback is not { } success)
                continue;

            var errors = answer.ErrorsOf(call);
            Log.Guard(() =>
            {
                if (errors is not null)
                    ErrorsHandler.HandleAPIErrors(errors);
                success(answer.DataOf(call), errors);
            });
        }
    }

    private static void Fail(APIRequest request, APIAnswer answer)
    {
        ErrorsHandler.ShowError(ErrorsHandler.ConnectionError);
        foreach (var call in request.ApiCalls)
        {
            Log.Warning($"Error {answer.Code} on API call {call.ApiURLRaw}");
            Log.Guard($"{answer.Error}#{answer.Code}", call.FailedCallback);
        }
    }
}
