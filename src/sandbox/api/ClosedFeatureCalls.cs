namespace Quellix.Sandbox.Api;

/// <summary>
/// What start-up and the home screen ask of features that this server does not run: there is no
/// unique reward. A feature that opens takes its calls from here.
/// </summary>
internal sealed class ClosedFeatureCalls : ICallFamily
{
    public void Register(CallRouter calls)
    {
        calls.Add("slotmachine.uniqueReward", _ => new { descriptionData = Array.Empty<string>() });
    }
}
