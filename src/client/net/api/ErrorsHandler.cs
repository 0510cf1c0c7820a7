using System.Diagnostics.CodeAnalysis;
using Quellix.App;
using Quellix.UI;

namespace Quellix.Net;

/// <summary>The reactions to errors that all callers share.</summary>
public static class ErrorsHandler
{
    public static string ConnectionError => T._("Connection error, please check your internet connection and try again");

    public static bool HasErrors([NotNullWhen(true)] this ErrorsData? errors) => errors is { Errors.Count: > 0 };

    /// <summary>Shows the first error and says whether there was one: <c>if (errors.ShowIfAny()) return;</c></summary>
    public static bool ShowIfAny([NotNullWhen(true)] this ErrorsData? errors)
    {
        if (!errors.HasErrors())
            return false;

        ShowError(errors.First.Message);
        return true;
    }

    /// <summary>The shared pop-up under the title "Error".</summary>
    public static void ShowError(string message) => GenericPopupView.Instance.Show(T._("Error"), message);

    public static void HandleAPIErrors(ErrorsData errors)
    {
        if (errors.EndedSession)
            ServerMng.Instance.Logout();
    }
}
