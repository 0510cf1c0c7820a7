namespace Quellix.Engine;

public enum LogType
{
    Log,
    Warning,
    Error,
    Exception,
}

/// <summary>The engine log. Call it on the main thread: its listeners touch the game.</summary>
public static class Log
{
    /// <summary>Raised with the message, the stack trace (errors and exceptions only) and the type.</summary>
    public static event Action<string, string, LogType>? MessageReceived;

    public static void Info(string message) => MessageReceived?.Invoke(message, "", LogType.Log);

    public static void Warning(string message) => MessageReceived?.Invoke(message, "", LogType.Warning);

    public static void Error(string message) => MessageReceived?.Invoke(message, Environment.StackTrace, LogType.Error);

    public static void Exception(Exception exception) =>
        MessageReceived?.Invoke($"{exception.GetType().Name}: {exception.Message}", exception.ToString(), LogType.Exception);

    /// <summary>Runs a callback so that its failure is logged and ends nothing else.</summary>
    public static void Guard(Action? callback) => Guard(callback, static action => action?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T argument, Action<T>? callback)
    {
        try
        {
            callback?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
