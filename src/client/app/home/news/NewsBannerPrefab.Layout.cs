/*
 * Builds the clickable row of one news entry: a picture well 400 wide on the left, and beside it a
 * title line that ends in the date, above a paragraph that truncates. The As calls hand the labels
 * and the image to the fields that Refresh fills, so Build must have run before SetNews is called.
 */
using Quellix.UI;

namespace Quellix.App;

public partial class NewsBannerPrefab
{
    private Label newsTitleText = null!, newsContentText = null!, newsDateText = null!;
    private Image newsBannerImg = null!;

    protected override Node Build() =>
        Ui.Stack(
            Ui.Pressable(OnClick,
                Ui.Box(
                    Ui.Row(Space.Large,
                        Ui.Well(Ui.Picture().Set(it => it.Fit = ImageFit.Cover).Fill().As(out newsBannerImg))
                            .Padded(4).Width(400).FillHeight(),
                        Ui.Column(Space.Small,
                            Ui.Row(Space.Medium,
                                Ui.Title().OneLine().Aligned(Anchor.Left).FillWidth().As(out newsTitleText),
                                Ui.Caption().As(out newsDateText)).FillWidth(),
                            Ui.Paragraph(TypeSize.Caption + 2).Set(it => it.Truncates = true).Fill().As(out newsContentText))
                        .Fill())
                    .Fill())
                .Fill())
            .Fill())
        .Height(208).FillWidth();
}
