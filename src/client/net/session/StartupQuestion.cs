namespace Quellix.Net;

/// <summary>The question asked when the game cannot go on.</summary>
public static class StartupQuestion
{
    /// <summary>It comes back until it is answered.</summary>
    public static void RetryOrQuit(string text, Action retry) =>
        GenericPopupView.Instance.Insist(T._("Error"), text, retry, Game.Quit);
}
