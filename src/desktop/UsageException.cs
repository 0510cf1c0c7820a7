namespace Quellix.Desktop;

/// <summary>The game cannot start as asked. The message is the one line to show; a stack trace would not help.</summary>
public sealed class UsageException(string message) : Exception(message)
{
    public const int ExitCode = 2;
}
