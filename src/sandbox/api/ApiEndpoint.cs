using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Quellix.Sandbox.Languages;

namespace Quellix.Sandbox.Api;

/// <summary>Checks a request's signature, runs its calls and wraps their answers in the envelope.</summary>
internal sealed class ApiEndpoint(World world, CallRouter router, CallLog log, FaultPlan faults)
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    public async Task Handle(HttpContext context)
    {
        var batch = await ReadBatch(context.Request);
        var signature = new Signature(context.Request.Headers.Authorization.ToString());
        var config = world.ClientConfig;
        if (!signature.IsValid(config.ApiUrl, config.ConsumerKey, config.ConsumerSecret, batch))
        {
            context.Response.StatusCode = StatusCodes.Status401Unauthorized;
            return;
        }

        if (Parse(batch) is not { } calls)
        {
            await Wire.Write(context, Refusal(new ApiException("The request is malformed.", ApiException.Malformed), LanguageOf(context)));
            return;
        }

        Func<Task> respond;
        log.BeginRequest();
        try
        {
            respond = await Run(context, calls, signature);
        }
        finally
        {
            // Before the answer leaves: the client's next request may arrive the moment it has.
            log.EndRequest();
        }

        await respond();
    }

    private async Task<Func<Task>> Run(HttpContext context, List<(string Name, JsonObject Values)> calls, Signature signature)
    {
        var envelope = new OrderedDictionary<string, ReadOnlyMemory<byte>>();
        foreach (var (name, values) in calls)
        {
            string? language = null;
            try
            {
                var call = world.Step(() => Identify(name, values, signature, context));
                var fault = faults.Take(name);
                var isKnown = fault is not null || router.Find(name) is not null;
                log.Add(call, context.Request.Headers.AcceptLanguage.ToString(), isKnown);
                if (fault?.BreakTransport is { } breakTransport)
                    return () => breakTransport(context);

                language = world.Step(() => call.IsSignedIn ? call.Account.Locale : LanguageOf(context));
                envelope[name] = fault?.Refusal is { } refusal ? Wire.ToBytes(Refusal(refusal, language)) : Answer(call, language);
            }
            catch (StepNotSavedException)
            {
                // Taken back as a refused call is, so that the answer tells what the disk holds.
                envelope[name] = Wire.ToBytes(Refusal(ApiException.NotSaved(), language ?? LanguageOf(context)));
            }

            await faults.WaitIfHeld(name, context.RequestAborted);
        }

        return () => Wire.WriteEnvelope(context, envelope);
    }

    private Call Identify(string name, JsonObject values, Signature signature, HttpContext context)
    {
        var token = world.Tokens.Verify(signature.TokenKey, signature.TokenSecret);
        var account = token is { IsAccess: true, AccountId: { } id } ? world.Accounts.Find(id) : null;
        return new Call(name, values, token, account, AddressOf(context), LanguageOf(context));
    }

    private static string AddressOf(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "";

    // Written while the world is held: an answer may read the state as it goes. A call refused or failed is taken back whole.
    private ReadOnlyMemory<byte> Answer(Call call, string language)
    {
        try
        {
            return world.Step(() => Handle(call));
        }
        catch (ApiException refusal)
        {
            return Wire.ToBytes(Refusal(refusal, language));
        }
        catch (Exception exception) when (exception is not StepNotSavedException)
        {
            world.ReportFailure($"{call.Name} failed: {exception}");
            return Wire.ToBytes(Refusal(new ApiException("The server could not handle this request."), language));
        }
    }

    private ReadOnlyMemory<byte> Handle(Call call)
    {
        // Found in a step of their own: this one must reach them again, so that what it changes in them is saved.
        world.Tokens.Touch(call.Token);
        world.Accounts.Touch(call.IsSignedIn ? call.Account : null);
        var handler = router.Find(call.Name)
            ?? throw new ApiException($"Unknown call: {call.Name}", ApiException.UnknownCall);
        router.PaceOf(call.Name)?.Admit(call, world.Options.Clock.GetUtcNow());
        return Wire.Answer(handler(call));
    }

    // In the language that the player chose, else in that of the request.
    private static JsonObject Refusal(ApiException refusal, string language) => Wire.ToObject(new
    {
        data = Wire.ToObject(refusal.Answer),
        errors = new[] { new { id = refusal.Id, message = Messages.Shared.Translate(refusal.Message, language) } },
    });

    private static string LanguageOf(HttpContext context) => context.Request.Headers.AcceptLanguage.ToString();

    private static async Task<string> ReadBatch(HttpRequest request)
    {
        try
        {
            return request.HasFormContentType ? (await request.ReadFormAsync())["requests"].ToString() : "";
        }
        catch (InvalidDataException)
        {
            return "";
        }
    }

    private static List<(string Name, JsonObject Values)>? Parse(string batch)
    {
        try
        {
            if (JsonNode.Parse(batch, documentOptions: Strict) is not JsonArray { Count: > 0 } items)
                return null;

            var calls = new List<(string, JsonObject)>();
            foreach (var item in items)
            {
                if (item is not JsonObject call || call["call"] is not JsonValue name || call["params"] is not JsonObject values)
                    return null;
                calls.Add((name.ToString(), values));
            }

            // Answers are keyed by call name: a call named twice would run twice and be answered once.
            return calls.DistinctBy(call => call.Item1).Count() == calls.Count ? calls : null;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            // The second is text that is no UTF-16, such as half of a surrogate pair.
            return null;
        }
    }
}
