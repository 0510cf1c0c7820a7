using System.Text.Json.Nodes;

namespace Quellix.Sandbox.Api;

/// <summary>A call as it arrived. The account id is null before the login.</summary>
public sealed record ReceivedCall(string Name, JsonObject Params, int? AccountId, string Language);
