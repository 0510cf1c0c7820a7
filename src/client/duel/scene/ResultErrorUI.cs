using Quellix.App;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>Stands in for the result screen when the result could not be fetched: says why, and leads home.</summary>
public sealed class ResultErrorUI : Component
{
    private Label messageText = null!;

    public void Show(string message)
    {
        SetActive(true);
        messageText.Text = message;
    }

    protected override Node Build() =>
        Ui.Page(
            Ui.Veil(),
            Ui.Dialog(Ui.Title("Error", TypeSize.Heading), width: 920,
                Ui.Text().FillWidth().As(out messageText),
                Ui.Button("Home", OnHome, Tone.Action, "home")))
            .OnKey(Key.Return, KeyPriority.Popup, OnHome)
            .OnKey(Key.Escape, KeyPriority.Popup, OnHome)
            .Hidden();

    private static void OnHome()
    {
        StatusHandler.ForgetBattle();
        ScenesMng.Instance.ShowHome();
    }
}
