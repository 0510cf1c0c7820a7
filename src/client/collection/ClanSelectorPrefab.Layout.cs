/*
 * Lays out the clan chip for the grids and, while building, hands its parts to the fields that
 * Refresh and SetTeamDraftInfos write to, so Build has to run before either of them.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Collection;

public partial class ClanSelectorPrefab
{
    private const float BadgeSize = 112;

    private Pressable button = null!;
    private Node selectedBorder = null!, bannedIcon = null!;
    private Image clanIcon = null!;
    private Label clanCounterText = null!;

    /// <summary>
    /// Ui.Pressable gets null because TolvikLongTouchButton carries both the click and the long
    /// touch.
    /// </summary>
    protected override Node Build() =>
        Ui.Stack(
            Ui.Pressable(null,
                Ui.Picture(Slabs.Upright(Palette.Panel)).Fill(),
                Ui.Picture(Shapes.Frame).Colored(Palette.Power).Fill().Hidden().As(out selectedBorder),
                Ui.Column(Space.Small,
                    Ui.Slot(BadgeSize, BadgeSize).As(out clanIcon),
                    Ui.Title(TypeSize.Caption).OneLine().AtMost(152).As(out clanCounterText)),
                Ui.Icon("ban", 56).Colored(Palette.Damage).At(Anchor.TopRight, -Space.Small, -Space.Small).Hidden().As(out bannedIcon))
            .With(new TolvikLongTouchButton(OnClick, OnLongTouch) { ShouldPassDragToParentScroll = true })
            .Fill().As(out button))
        .Fill();
}
