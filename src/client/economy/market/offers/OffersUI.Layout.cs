/*
 * Lays out the offers panel and keeps its two filter buttons in step with the picked card. Build
 * creates the tree and hands its parts to the fields through As(out ...), so those fields can be
 * used only after it has run. The rest of the class then writes to them: ShowOffers and ShowPrompt
 * set the texts and fill the list, and they call RefreshButtons, as do the filter clicks once they
 * have changed PrismaOnly or Stars.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Economy.Market;

public partial class OffersUI
{
    private Label nameText = null!, nbOffersText = null!, starsText = null!, didevirText = null!;
    private ScrollView offersLayout = null!;
    private Image prismaBtnImg = null!;
    private Node prismaBtn = null!, starsBtn = null!, backButton = null!;
    private StarRow starsLayout = null!;

    /// <summary>The two filters show only once a card is picked.</summary>
    public void RefreshButtons()
    {
        var card = SelectedCard;
        prismaBtn.SetActive(card is not null);
        starsBtn.SetActive(card is not null);
        // Without a card there is no level to draw, and the buttons that hold the picture and
        // stars were just hidden, so their old content can stay.
        if (card is null)
            return;

        prismaBtnImg.Color = PrismaOnly ? PrismaOn : PrismaOff;
        // Caption and star row take turns: with Stars at 0 the row hides and the caption reads
        // "Any level"; with Stars at 3 the caption is emptied and the row shows level 3.
        starsLayout.Node.SetActive(Stars > 0);
        starsText.Text = Stars > 0 ? "" : T._("Any level");
        if (Stars > 0)
            starsLayout.Show(card, Stars, RarityConfig.STATE_REGULAR);
    }

    protected override Node Build() =>
        Ui.Panel(Palette.Panel,
            Ui.Column(Space.Medium,
                Ui.Row(Space.Small,
                    Ui.IconButton("back", OnBack, size: 64).Named("back to offers").Hidden().As(out backButton),
                    Ui.Title(TypeSize.Label).OneLine().Aligned(Anchor.Left).FillWidth().As(out nameText),
                    Ui.Icon("didevir", 36),
                    Ui.Title(TypeSize.Body).Colored(Palette.Act).As(out didevirText)).FillWidth(),
                Ui.Row(Space.Small,
                    Ui.Pressable(OnPrismatic,
                        Ui.Picture("editions/prismatic").Sized(52).As(out prismaBtnImg))
                    .Named("prismatic only").As(out prismaBtn),
                    Ui.Pressable(OnStars,
                        Ui.Row(Space.Small,
                            Ui.Icon("star", 36),
                            Ui.Caption().OneLine().As(out starsText),
                            new StarRow(28, 2).As(out starsLayout)).Padded(Space.Small))
                    .Named("star level").As(out starsBtn),
                    Ui.Spacer(),
                    Ui.Caption().OneLine().As(out nbOffersText)).Height(64).FillWidth(),
                Ui.Row(Space.Small,
                    ModeButton("Private sales", OnPrivateSales),
                    ModeButton("My sales", OnMySales)).FillWidth(),
                Ui.Row(Space.Small,
                    ModeButton("Past sales", OnPastSales),
                    ModeButton("Sales history", OnSalesHistory)).FillWidth(),
                Ui.Stack(Ui.List().As(out offersLayout)).Fill())
            .Fill(new Edges(Space.Large, Space.Large)))
        .Fill().Node;

    /// <summary>
    /// The untranslated name is also the node's name.
    /// </summary>
    private static SlabButton ModeButton(string name, Action onClick) => Ui.SmallButton(name, onClick).Named(name).FillWidth();
}
