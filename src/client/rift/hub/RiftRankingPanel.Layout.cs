/*
 * Builds the ranking panel: a veil that closes it on click, and a box with a header, the list and
 * the player's own rank and score. The list, the empty note and the loader share one stack, and
 * RiftRankingPanel switches the last two on and off. The page starts hidden and is captured as
 * rankingGroup, while the box inside is rankingRT, so the box can slide while the page is active.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Rifts.Hub;

public partial class RiftRankingPanel
{
    private const float PanelWidth = 900;
    private const float PanelHeight = 860;
    /// <summary>
    /// Panel width plus a Space.Huge margin. At this horizontal offset the panel lies more than its
    /// own width to the right of its open position, which is 0.
    /// </summary>
    private const float HiddenOffset = PanelWidth + Space.Huge;

    private Node rankingGroup = null!, rankingRT = null!, rankingLoader = null!, rankingEmptyNote = null!;
    private ScrollView rankingLayout = null!;
    private Translatable playerRankText = null!, playerRankingPointsText = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Veil(0.5f).With(new Button(OnCloseRanking)),
            Ui.Box(Palette.Night,
                Ui.Column(Space.Medium,
                    Ui.Row(Space.Medium,
                        Ui.Icon("trophy", 56),
                        Ui.Title("Exploration ranking", TypeSize.Heading),
                        Ui.Spacer(),
                        Ui.IconButton("close", OnCloseRanking, size: 68))
                    .FillWidth(),
                    Ui.Stack(
                        Ui.List().As(out rankingLayout),
                        Ui.EmptyNote("trophy", "Nobody has explored the Rift yet").Hidden().As(out rankingEmptyNote),
                        Ui.Loader().Hidden().As(out rankingLoader)).Fill(),
                    Ui.Row(Space.Huge,
                        Ui.Title(TypeSize.Body).With(new Translatable(), out playerRankText),
                        Ui.Title(TypeSize.Body).With(new Translatable(), out playerRankingPointsText)))
                .Fill())
            .Sized(PanelWidth, PanelHeight).At(Anchor.Right, -Space.Huge, -Space.Huge).As(out rankingRT))
        .OnKey(Key.Escape, KeyPriority.Popup, OnCloseRanking)
        .Hidden().As(out rankingGroup);
}
