/*
 * Builds the season popup: the season's title on top, the player's standing in a fixed column at
 * the left, and the list of levels with its loader in the space that remains. The texts and the
 * banner start without season data, which Show writes in each time it opens the popup.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression;

public partial class SeasonLevelPopupView
{
    private const float SideWidth = 440;

    private MotionPopup motionPopup = null!;
    private Label seasonName = null!, timeLeftText = null!, seasonLevelText = null!;
    /// <summary>
    /// Lit by Show, and put out by ShowLevels or OnLevelsFailed, whichever answers.
    /// </summary>
    private Node levelLoader = null!;
    private ScrollView levelList = null!;
    private Image bannerImg = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Popup(Ui.Title(TypeSize.Heading).OneLine().As(out seasonName), Hide, width: 1320,
                Ui.Row(Space.Wide,
                    Standing(),
                    Ui.Well(
                        Ui.List().As(out levelList),
                        Ui.Loader().As(out levelLoader)).Fill())
                .Height(720).FillWidth())
            .As(out motionPopup));

    /// <summary>
    /// The banner covers its band, so a picture of other proportions is cropped and not distorted.
    /// The level reads 0 until Show writes the player's own.
    /// </summary>
    private Node Standing() =>
        Ui.Column(Space.Medium,
            Ui.Picture(Shapes.Band).Colored(Palette.Ink).Sized(SideWidth, 248).Clipped().Holding(
                Ui.Picture().Set(it => it.Fit = ImageFit.Cover).Fill().As(out bannerImg)),
            Ui.Text().Colored(Palette.Power).OneLine().FillWidth().As(out timeLeftText),
            Ui.Stack(
                Ui.Picture("fx/rays").Colored(Palette.Violet).Sized(340).With(new Spinner(6)),
                Ui.Picture(Shapes.Disc).Colored(Palette.Ink).Sized(236).Holding(
                    Ui.Picture(Shapes.Ring).Colored(Palette.Act).Fill(),
                    Ui.Caption("Season level").Offset(0, 50),
                    Ui.Title("0", TypeSize.Banner).Offset(0, -12).As(out seasonLevelText))).Fill(),
            Ui.SmallButton("About the season", OnSeasonInfos, icon: "info").FillWidth())
        .Width(SideWidth).FillHeight();
}
