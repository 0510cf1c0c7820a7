/*
 * Lays out the loading screen: the night city and the logo above a band with a loader, a message
 * and a progress bar. It starts hidden, until FirstLoadingView.Show activates it.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.App;

public partial class FirstLoadingView
{
    private Label loadingInfosText = null!;
    private Image loadingBarImg = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Backdrop("city/night").Blocking(),
            Ui.Picture("logo").Offset(0, 200),
            Ui.BottomBand(height: 312,
                Ui.Column(Space.Large,
                    Ui.Row(Space.Large,
                        Ui.Loader(56),
                        Ui.Title().As(out loadingInfosText)),
                    Ui.Bar(Palette.Life, out loadingBarImg, height: 44))
                .Width(1280)))
        .Hidden();
}
