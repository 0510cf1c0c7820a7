/*
 * Lays out the column beside the reels: three session counters, the unique reward button and the
 * help button. The counters' names and figures are empty until RefreshSessionInfos writes them.
 * The reward button starts hidden, and RefreshUniqueReward decides when it shows.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression.Slots;

public partial class SlotHelpUI
{
    private const float PanelWidth = 400;

    private Label sessionSpinsName = null!, sessionDidevirSpentName = null!, sessionDidevirWonName = null!;
    private SlotTextEffect sessionSpinsCountText = null!, sessionDidevirSpentCountText = null!, sessionDidevirWonCountText = null!;
    private Label uniqueRewardBonusCountText = null!;
    /// <summary>
    /// Its visibility doubles as the memory of whether an offer was shown. As it starts hidden, a
    /// first refresh without an offer announces no winner.
    /// </summary>
    private SlabButton uniqueRewardBtn = null!;

    /// <summary>
    /// Each Counter call hands back two parts, the name and the rolling figure, so a new counter
    /// needs its own pair of fields, a line in RefreshSessionInfos and a place in Counters.
    /// </summary>
    protected override Node Build() =>
        Ui.Column(Space.Large,
            Ui.Panel(
                Ui.Column(Space.Small,
                    Ui.Caption("This session").Aligned(Anchor.Left).FillWidth(),
                    Counter(out sessionSpinsName, out sessionSpinsCountText),
                    Counter(out sessionDidevirSpentName, out sessionDidevirSpentCountText),
                    Counter(out sessionDidevirWonName, out sessionDidevirWonCountText))
                .Padded(Space.Large, Space.Medium).FillWidth())
            .FillWidth(),
            Ui.Button("Unique reward", OnUniqueReward, Tone.Action, icon: "crown")
                .Holding(Ui.Title(TypeSize.Caption).Outlined().OneLine().At(Anchor.Bottom, 0, Space.Small).As(out uniqueRewardBonusCountText))
                .Height(120).FillWidth().Hidden().As(out uniqueRewardBtn),
            Ui.Button("How it works", OnInfos, icon: "help").Named("slot machine help").Height(88).FillWidth(),
            Ui.Spacer())
        .Width(PanelWidth);

    // The name stays; the figure under it rolls as it changes, with the whole width for itself in any language.
    private static Node Counter(out Label name, out SlotTextEffect value) =>
        Ui.Column(Space.None,
            Ui.Text(TypeSize.Caption).Colored(Palette.Muted).OneLine().Aligned(Anchor.Left).FillWidth().As(out name),
            new SlotTextEffect(TypeSize.Body, Color.White).FillWidth().As(out value))
        .FillWidth();
}
