namespace Quellix.App;

/// <summary>Takes the screens' analytics events. No service is attached, so nothing leaves the machine.</summary>
public sealed class FirebaseMng : Component
{
    /// <summary>Where a service would listen.</summary>
    public event Action<string, JsonMap>? EventLogged;

    public static FirebaseMng Instance => Sole<FirebaseMng>();

    public void LogEvent(string eventName, string parameterName, object? parameterValue) =>
        LogEvent(eventName, new JsonMap { [parameterName] = parameterValue });

    public void LogEvent(string eventName, JsonMap parameters) => EventLogged?.Invoke(eventName, parameters);
}
