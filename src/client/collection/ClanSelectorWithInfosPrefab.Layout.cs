/*
 * Lays out the wide clan chip, with the badge and counter beside a column of name, bonus and
 * synergy texts. Build fills the fields through As, and Refresh writes the clan's data into them,
 * so Build has to run first.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Collection;

public partial class ClanSelectorWithInfosPrefab
{
    /// <summary>
    /// Bounds the counter's width too, at IconSize plus Space.Wide, so a change here also changes
    /// how much counter text fits.
    /// </summary>
    private const float IconSize = 96;

    private Pressable button = null!;
    private Node selectedBorder = null!, selectedBg = null!;
    private Image clanIcon = null!;
    private Label clanCounterText = null!, nameText = null!, bonusText = null!, synergyText = null!;

    /// <summary>
    /// Both selection marks start hidden; Refresh switches them together from IsCurrentlySelected.
    /// </summary>
    protected override Node Build() =>
        Ui.Stack(
            Ui.Pressable(OnClick,
                Ui.Picture(Slabs.Upright(Palette.Panel)).Fill(),
                Ui.Picture(Slabs.Upright(Palette.Power.Darker(0.5f))).Fill().Hidden().As(out selectedBg),
                Ui.Picture(Shapes.Frame).Colored(Palette.Power).Fill().Hidden().As(out selectedBorder),
                Ui.Row(Space.Medium,
                    Ui.Column(Space.Small,
                        Ui.Slot(IconSize, IconSize).As(out clanIcon),
                        Ui.Title(TypeSize.Caption).OneLine().AtMost(IconSize + Space.Wide).As(out clanCounterText)),
                    Ui.Column(Space.Small,
                        Ui.Title(TypeSize.Body).OneLine().Aligned(Anchor.Left).FillWidth().As(out nameText),
                        Ui.Paragraph(TypeSize.Caption).Colored(Palette.Muted).As(out bonusText),
                        Ui.Paragraph(TypeSize.Caption).As(out synergyText)).FillWidth())
                .Fill(new Edges(Space.Medium, Space.Medium)))
            .Fill().As(out button))
        .Fill();
}
