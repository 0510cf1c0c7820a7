using Quellix.UI;

namespace Quellix.App;

/// <summary>The question asked when the game cannot go on.</summary>
public static class StartupQuestion
{
    public const string Question = "Try again? No closes the game.";

    /// <summary>It comes back until it is answered. The text says why; the question, what each answer does.</summary>
    public static void RetryOrQuit(string text, Action retry) =>
        GenericPopupView.Instance.Insist(T._("Error"), $"{text}\n\n{T._(Question)}", retry, Game.Quit);
}
