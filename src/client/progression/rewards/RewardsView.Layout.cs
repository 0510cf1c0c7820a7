/*
 * Builds the node tree of the reveal screen and keeps the references through which the rest of the
 * class drives it. The page starts hidden. ShowSummary activates either the opening or the summary
 * and deactivates the other, and touches and keys lead to OnTouch, OnAutoOpen, OnSkipOpening and
 * Hide.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression;

public partial class RewardsView
{
    /// <summary>
    /// The widget at index i lies at i * Pitch and the row slides to -i * Pitch, so the two cancel
    /// out: index 2 lies at 768 and the row moves to -768.
    /// </summary>
    private const float Pitch = RewardWidget.Width;
    private const float TallestSummary = 560;

    private Node openingGroup = null!, rewardsLayout = null!, packValueGroup = null!, summaryGroup = null!;
    private Label packValueText = null!, countText = null!;
    private ScrollView summaryScroll = null!;
    private SlabButton autoBtn = null!;

    /// <summary>
    /// The pack value stands outside both groups, so it stays up and can still count while the
    /// summary replaces the opening.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            Ui.Solid(Palette.Night).Fill().Blocking(),
            Ui.Picture("fx/rays").Colored(Palette.Violet.WithAlpha(0.5f)).Sized(1500).With(new Spinner(5)),
            Opening().As(out openingGroup),
            Summary().As(out summaryGroup),
            Ui.Panel(
                Ui.Row(Space.Medium,
                    Ui.Caption("Pack value"),
                    Ui.Icon("didevir"),
                    Ui.Title(TypeSize.Heading).Colored(Palette.Act).As(out packValueText)))
            .At(Anchor.TopRight, -Space.Huge, -Space.Wide).As(out packValueGroup))
        .Hidden();

    /// <summary>
    /// Return goes through OnTouch, so it does nothing while the automatic opening runs; Escape
    /// skips either way.
    /// </summary>
    private Node Opening() =>
        Ui.Page(
            Ui.Stack(Ui.Stack().Sized(0).As(out rewardsLayout)).Offset(0, 24).Scaled(1.15f),
            Ui.Row(Space.Large,
                Ui.Title("Rewards", TypeSize.Huge),
                Ui.Title(TypeSize.Heading).Colored(Palette.Power).As(out countText)).At(Anchor.TopLeft, Space.Huge, -Space.Wide),
            Ui.BottomBand(152,
                Ui.Row(Space.Large,
                    Ui.Button("", OnAutoOpen).Width(400).Named("automatic").As(out autoBtn),
                    Ui.Text("Click to reveal").Colored(Palette.Muted).FillWidth(),
                    Ui.Button("Skip", OnSkipOpening, icon: "skip").Width(400))
                .Fill(new Edges(Space.Huge, Space.Large, Space.Huge, 0))))
        .With(new Button(OnTouch)).Named("reveal")
        .OnKey(Key.Return, KeyPriority.Reveal, OnTouch)
        .OnKey(Key.Escape, KeyPriority.Reveal, OnSkipOpening);

    private Image Summary() =>
        Ui.Dialog(Ui.Title("Summary", TypeSize.Heading), width: 1000,
            Ui.List().As(out summaryScroll),
            Ui.Button("Close", Hide, Tone.Action).Width(280))
        .OnKey(Key.Return, KeyPriority.Reveal, Hide)
        .OnKey(Key.Escape, KeyPriority.Reveal, Hide);
}
