/*
 * Builds the card of one objective: a heading with the timer, the description, the progress row,
 * and the guidance button beside them. While building, isInList decides both what a click does and
 * whether the heading is the mission's name or a fixed title. SetObjective fills the nodes kept
 * here, so it needs Build to have run.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression;

public partial class ObjectivePrefab
{
    /// <summary>
    /// Stays null outside the list, where the heading is fixed; SetObjective then skips the name.
    /// </summary>
    private Label? nameText;
    private Label descriptionText = null!, progressionText = null!, timerText = null!;
    private Image progressBarImg = null!;
    /// <summary>
    /// Holds the bar and its count, so SetObjective hides both at once when the objective is done.
    /// </summary>
    private Node progress = null!;

    protected override Node Build() =>
        Ui.Stack(
            Ui.Pressable(isInList ? OnClickInList : OnClick,
                Ui.Panel(
                    Ui.Row(Space.Medium,
                        Ui.Column(Space.None,
                            Ui.Row(Space.Medium,
                                Heading(),
                                Ui.Spacer(),
                                Ui.Caption().As(out timerText))
                            .FillWidth(),
                            Ui.Paragraph(TypeSize.Body - 2).Aligned(Anchor.Left).Set(it => it.Truncates = true).Fill()
                                .As(out descriptionText),
                            Ui.Row(Space.Medium,
                                Ui.Bar(Palette.Life, out progressBarImg),
                                Ui.Title(TypeSize.Body).As(out progressionText))
                            .FillWidth().As(out progress))
                        .Fill(),
                        Ui.IconButton("pointer-hand", OnAction, Tone.Positive).Named("guidance"))
                    .Fill())
                .Fill())
            .Fill())
        .Height(200).FillWidth();

    private Label Heading()
    {
        if (!isInList)
            return Ui.Title("Objective", TypeSize.Body).Colored(Palette.Life);

        // The width is capped because the name shares its row with the timer.
        var name = Ui.Title(TypeSize.Body).OneLine().Aligned(Anchor.Left).AtMost(760);
        nameText = name;
        return name;
    }
}
