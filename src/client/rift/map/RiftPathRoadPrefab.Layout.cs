/*
 * Builds the nodes of one road: a base line, two blend lines over its halves and a column of two
 * labels, kept in fields for laying and colouring later.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Rifts.Map;

public partial class RiftPathRoadPrefab
{
    private GradientLine gradient = null!, leftWSPathBlend = null!, rightWSPathBlend = null!;
    private Node labels = null!;
    private Label roadTitleText = null!, roadDiscoveredByText = null!;

    /// <summary>
    /// The blends and labels start hidden until SetRarities finds a use for them; until then the
    /// base line has one colour throughout.
    /// </summary>
    protected override Node Build() =>
        Ui.Stack(
            new GradientLine().As(out gradient).Set(line => line.SetColors(Palette.Raised, Palette.Raised)),
            new GradientLine(inked: false).Hidden().As(out leftWSPathBlend),
            new GradientLine(inked: false).Hidden().As(out rightWSPathBlend),
            Ui.Column(0,
                    Ui.Title(TypeSize.Caption).OneLine().Outlined().Hidden().As(out roadTitleText),
                    Ui.Text(TypeSize.Caption - 4).OneLine().Colored(Palette.Act).Outlined().Hidden().As(out roadDiscoveredByText))
                .As(out labels))
        .Fill().Named(isFake ? "fake road" : "road");
}
