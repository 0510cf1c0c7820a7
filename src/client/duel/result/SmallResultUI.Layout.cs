/*
 * Builds the hidden page of the small result: two SmallResultSide components around a "VS" title,
 * and the swap button below, which Refresh shows or hides each time it fills both sides.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

public partial class SmallResultUI
{
    private readonly SmallResultSide playerSide = new(), opponentSide = new();
    private Node swapBattleButton = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Veil(0.5f),
            Ui.Column(Space.Large,
                Ui.Box(Palette.Night,
                    Ui.Row(Space.Huge,
                        playerSide,
                        Ui.Title("VS", TypeSize.Huge).Colored(Palette.Power),
                        opponentSide)),
                Ui.Button("Swap battle", OnSwapBattle, icon: "swap").As(out swapBattleButton)))
        .Hidden();
}
