using Quellix.Collection;
using Quellix.Community;
using Quellix.Community.Screen;
using Quellix.Progression;
using Quellix.UI;

namespace Quellix.App;

/// <summary>Holds the pop-ups that every scene may open, and opens them.</summary>
public sealed class PopupsMng : Component
{
    private SettingsView settingsView = null!;
    private DeleteAccountPopupView deleteAccountPopupView = null!;
    private ModalPopup modalPopupView = null!;
    private NewMessagePopupView newMessagePopupView = null!;
    private FormatInfosPopupView formatInfosPopupView = null!;
    private LevelPopupView levelPopupView = null!;

    public static PopupsMng Instance => Sole<PopupsMng>();

    public void ShowSettings() => settingsView.Show();

    public void ShowDeleteAccount(Action<string, bool>? yes, Action? no) => deleteAccountPopupView.Show(yes, no);

    /// <summary>The own profile for the player's own record, another player's otherwise.</summary>
    public void ShowProfile(Player player, bool challenge = false) => OtherProfileView.Open(player, challenge);

    /// <summary>At the end of a session: neither profile may go on showing the account that has left.</summary>
    public void CloseProfiles()
    {
        ProfileView.Instance.Close();
        OtherProfileView.Instance.Close();
    }

    public ModalPopup GetModalPopup() => modalPopupView;

    /// <summary>A new private message, to the named player or to whomever the player types.</summary>
    public void ShowNewMessage(Action? onSent, string? playerName) => newMessagePopupView.Show(onSent, playerName);

    public void ShowFormatInfos(DeckFormat deckFormat) => formatInfosPopupView.Show(deckFormat);

    public void ShowLevelPopup(bool isLevelUpAnim) => levelPopupView.Show(isLevelUpAnim);

    // From back to front.
    protected override Node Build() =>
        Ui.Page(
            new SettingsView().As(out settingsView),
            new DeleteAccountPopupView().As(out deleteAccountPopupView),
            new FormatInfosPopupView().As(out formatInfosPopupView),
            new LevelPopupView().As(out levelPopupView),
            new OtherProfileView(),
            new ProfileView(),
            new NewMessagePopupView().As(out newMessagePopupView),
            new ModalPopup().As(out modalPopupView));
}
