/*
 * Lays out the end-of-run page: a veil, spinning rays and a centred column with the fight count,
 * five statistics, a row for rewards and two buttons. The whole page starts hidden and is held as
 * gameOverGroup, which ShowGameOver and Hide switch. Build must run first, since it fills the
 * labels that RefreshGameOverInfos writes to and the row that ShowRewards adds to.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Rifts.Run;

public sealed partial class ResultInRiftUI
{
    /// <summary>
    /// Also sets the height of the rewards row, 150 * 1.45 = 217.5, which is reserved even while
    /// the row is empty.
    /// </summary>
    private const float RewardCardWidth = 150;
    private const float PanelWidth = 1180;
    /// <summary>
    /// Counts a statistic with its gap: each panel is narrower by Space.Medium, so five panels and
    /// four gaps take 1250 less one gap.
    /// </summary>
    private const float StatWidth = 250;

    private Node gameOverGroup = null!, xpGroup = null!, rewardsLayout = null!;
    private Label fightsText = null!, stationsText = null!, timestampText = null!, victoriesText = null!, defeatsText = null!;
    private Label drawLeftText = null!, lifeText = null!;
    private SlabButton shareBtn = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Veil(0.9f),
            Ui.Picture("fx/rays").Colored(Palette.Violet.WithAlpha(0.3f)).Sized(1500).At(Anchor.Top, 0, 260).With(new Spinner(8)),
            Ui.Column(Space.Large,
                Ui.Title("Run over", TypeSize.Huge).Colored(Palette.Violet).Outlined(),
                Ui.Row(Space.Small, Ui.Title(TypeSize.Banner).Colored(Palette.Act).As(out fightsText), Ui.Title("fights", TypeSize.Heading)),
                Ui.Caption().As(out timestampText),
                Ui.Row(Space.Medium,
                    Stat("Stage", "map", out stationsText),
                    Stat("Victories", "swords", out victoriesText),
                    Stat("Defeats", "skull", out defeatsText),
                    Stat("Draws left", "cards", out drawLeftText),
                    Stat("Lives", "heart", out lifeText)),
                Ui.Stack().Hidden().As(out xpGroup),
                Ui.Row(Space.Medium).Height(RewardCardWidth * 1.45f).As(out rewardsLayout),
                Ui.Row(Space.Large,
                    Ui.Button("Share", OnShareToSpot, icon: "share").As(out shareBtn),
                    Ui.Button("Back", OnBackToMenu, Tone.Action, "home")))
            .Width(PanelWidth).At(Anchor.Center))
        .Hidden().As(out gameOverGroup);

    /// <summary>
    /// Hands back the value's label, which has no text until RefreshGameOverInfos fills it.
    /// </summary>
    private static Node Stat(string title, string icon, out Label value) =>
        Ui.Panel(Ui.Column(Space.Small,
                Ui.Row(Space.Small, Ui.Icon(icon, 36), Ui.Caption(title).OneLine()),
                Ui.Title(TypeSize.Label).OneLine().Colored(Palette.Act).As(out value)))
            .Width(StatWidth - Space.Medium).Padded(Space.Small).Node;
}
