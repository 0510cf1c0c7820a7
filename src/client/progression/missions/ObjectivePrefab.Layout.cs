namespace Quellix.Progression;

public partial class ObjectivePrefab
{
    private Label descriptionText = null!, progressionText = null!, timerText = null!;
    private Image progressBarImg = null!;
    private Node progress = null!;

    protected override Node Build() =>
        Ui.Stack(
            Ui.Pressable(OnClick,
                Ui.Panel(
                    Ui.Column(Space.None,
                        Ui.Row(Space.Medium,
                            Ui.Title("Objective", TypeSize.Body).Colored(Palette.Life),
                            Ui.Spacer(),
                            Ui.Caption().As(out timerText))
                        .FillWidth(),
                        Ui.Paragraph(TypeSize.Body - 2).Aligned(Anchor.Left).Set(it => it.Truncates = true).Fill()
                            .As(out descriptionText),
                        Ui.Row(Space.Medium,
                            Ui.Bar(Palette.Life, out progressBarImg),
                            Ui.Title(TypeSize.Body).As(out progressionText))
                        .FillWidth().As(out progress))
                    .Fill())
                .Fill())
            .Fill())
        .Height(200).FillWidth();
}
