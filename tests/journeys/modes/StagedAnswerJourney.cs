/*
 * Stages the sandbox's reply to a named call before the client sends it, so that a journey can
 * then wait for the requests to end or dismiss the pop-up reporting a refusal.
 */
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>What the journeys about single requests share: staged answers and refusals.</summary>
public abstract class StagedAnswerJourney : OnlineJourney
{
    protected const string Refusal = "Not today";

    /// <summary>
    /// The data goes in unescaped, so it must already be JSON: "a.b" with [1] becomes
    /// {"a.b":{"data":[1]}}.
    /// </summary>
    protected void AnswerNext(string call, string data) =>
        Sandbox.Faults.Once(call, Fault.Body($"{{\"{call}\":{{\"data\":{data}}}}}"));

    protected void RefuseNext(string call) => Sandbox.Faults.Once(call, Fault.Error(Refusal));

    protected void UntilAnswered() => Until(() => !API.IsProcessingRequests);

    protected void Dismiss(string message)
    {
        UntilSeen(message);
        Click("OK", GenericPopupView.Instance);
        UntilGone(message);
    }
}
