using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression.Slots;

public partial class SlotHelpUI
{
    private const float PanelWidth = 400;

    private Label sessionSpinsCountText = null!, sessionDidevirSpentCountText = null!, sessionDidevirWonCountText = null!;
    private Label uniqueRewardBonusCountText = null!;
    private SlabButton uniqueRewardBtn = null!;

    protected override Node Build() =>
        Ui.Column(Space.Large,
            Ui.Panel(
                Ui.Column(Space.Small,
                    Ui.Caption("This session").Aligned(Anchor.Left).FillWidth(),
                    Counter(out sessionSpinsCountText),
                    Counter(out sessionDidevirSpentCountText),
                    Counter(out sessionDidevirWonCountText))
                .Padded(Space.Large, Space.Medium).FillWidth())
            .FillWidth(),
            Ui.Button("Unique reward", OnUniqueReward, Tone.Action, icon: "crown")
                .Holding(Ui.Title(TypeSize.Caption).Outlined().OneLine().At(Anchor.Bottom, 0, Space.Small).As(out uniqueRewardBonusCountText))
                .Height(120).FillWidth().Hidden().As(out uniqueRewardBtn),
            Ui.Button("How it works", OnInfos, icon: "help").Named("slot machine help").Height(88).FillWidth(),
            Ui.Spacer())
        .Width(PanelWidth);

    private static Label Counter(out Label label) =>
        Ui.Text(TypeSize.Body).Colored(Palette.Muted).OneLine().Aligned(Anchor.Left).FillWidth().As(out label);
}
