namespace Quellix.Sandbox.Api;

/// <summary>The handlers of a few related calls. Each family is listed in <see cref="Features"/>.</summary>
public interface ICallFamily
{
    void Register(CallRouter calls);
}
