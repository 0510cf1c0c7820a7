/*
 * Builds the grade pane: grade and percentages, a gauge, a sideways scroll of clan tiles and the
 * map button. The tile row starts empty; Refresh fills it and OnDisable empties it again.
 * Scrolling makes SetGradeClansBigOrSmall pick the middle tile.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Community;

public partial class GradePaneUI
{
    /// <summary>Room at both ends, so that the first and last tiles can reach the middle.</summary>
    private const float EndRoom = 380;

    private Label bigGradeText = null!, gradeCollectionPercent = null!, nextGradePercent = null!;
    private Image gradeGauge = null!;
    /// <summary>
    /// Both the parent of the tiles and the content that scrolls: Update compares its
    /// AnchoredPosition with the centring goal.
    /// </summary>
    private Node gradeClansLayout = null!;
    private ScrollView scroll = null!;

    protected override Node Build() =>
        Ui.Column(Space.Medium,
            Ui.Row(Space.Large,
                Ui.Icon("medal", 96),
                Ui.Column(Space.Small,
                    Ui.Title(TypeSize.Huge).OneLine().As(out bigGradeText),
                    Ui.Caption().OneLine().As(out nextGradePercent)).FillWidth(),
                Ui.Title(TypeSize.Heading).OneLine().As(out gradeCollectionPercent),
                Ui.IconButton("help", OnRankFAQ).Named("grade help")).FillWidth(),
            Ui.Bar(Palette.Power, out gradeGauge),
            Ui.Well(Ui.Scroll(Ui.Row(Space.Small).Padded(EndRoom, 0).As(out gradeClansLayout), horizontal: true, vertical: false)
                    .As(out scroll))
                .Height(ClanInGradePrefab.TileSize + Space.Large).FillWidth(),
            Ui.Button("City map", onCityMap, icon: "map").Width(360))
        .FillWidth().Fill();
}
