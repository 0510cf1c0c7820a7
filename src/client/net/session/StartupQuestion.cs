namespace Quellix.Net;

/// <summary>A yes-no question that the game cannot go on without: it comes back until it is answered.</summary>
public static class StartupQuestion
{
    public static void RetryOrQuit(string text, Action retry) => Ask(T._("Error"), text, retry, Game.Quit);

    public static void Ask(string title, string text, Action onYes, Action onNo)
    {
        // TODO: ask in GenericPopupView, and again whenever it closes without an answer
        Log.Warning(text);
    }
}
