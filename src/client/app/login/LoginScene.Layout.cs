/*
 * Lays out the login screen: the city with its passing train, the logo, and a band with the two
 * login buttons and the privacy link. The busy veil comes last so that it lies over the buttons
 * while a request runs; LoginScene shows and hides it.
 */
using Quellix.UI;

namespace Quellix.App;

public partial class LoginScene
{
    private Image logo = null!, loginLoader = null!;
    private SlabButton loginBtn = null!, guestBtn = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Backdrop("city/night"),
            new MetroLogin().At(Anchor.Bottom, 0, 296),
            Ui.Picture("logo").Offset(0, 200).As(out logo),
            Ui.BottomBand(height: 312),
            Ui.Column(Space.Large,
                Ui.Row(Space.Huge,
                    Ui.Button("Log in", OnWebLogin, icon: "user", size: TypeSize.Heading).Sized(520, 120).As(out loginBtn),
                    Ui.Button("New player", OnNewPlayer, Tone.Action, size: TypeSize.Heading).Sized(520, 120).As(out guestBtn)),
                Ui.Pressable(OnPrivacyPolicy, Ui.Caption("Privacy policy")).Padded(Space.Small))
            .At(Anchor.Bottom, 0, Space.Huge),
            Ui.BusyVeil().As(out loginLoader));
}
