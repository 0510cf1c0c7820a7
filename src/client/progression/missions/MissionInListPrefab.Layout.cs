/*
 * Builds the nodes of the mission cell and sets the colours that depend on the mission. Build lays
 * a row of three parts, emblem, texts and terms, over the background, and stores in fields the
 * nodes that SetMission fills later, so it must run first. The isBanner flag changes heights,
 * insets and the description, and hides the timer.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression;

public partial class MissionInListPrefab
{
    // The banner's dismiss button sits in its top right corner.
    private const float DismissRoom = 88;
    private const float BannerDescriptionHeight = 84;

    /// <summary>
    /// Null until Build assigns them through As, despite the non-nullable types.
    /// </summary>
    private Label nameText = null!, descriptionText = null!, pointsText = null!, progressionText = null!, timerText = null!;
    private Image bgImg = null!, avatarFrameImg = null!, iconImg = null!, progressBarImg = null!;
    private Node pointsGroup = null!, progressBarBg = null!, completedImg = null!, completedText = null!, lockImg = null!;
    private SlabButton missionRewardBtn = null!;

    /// <summary>
    /// The right inset grows to DismissRoom on the banner to keep the texts clear of its button.
    /// The bottom inset adds Slabs.Drop, the same strip that the border leaves free.
    /// </summary>
    protected override Node Build() =>
        Ui.Stack(
            Ui.Pressable(OnClick,
                Ui.Picture().Fill().As(out bgImg),
                Ui.Picture(isBanner ? Shapes.Frame : null).Colored(Palette.Life).Fill(new Edges(0, 0, Slabs.Drop, Slabs.Drop)),
                Ui.Row(Space.Large, Emblem(), Texts(), Terms())
                    .Fill(new Edges(Space.Large, Space.Small, isBanner ? DismissRoom : Space.Wide, Space.Small + Slabs.Drop))).Fill())
        .Height(isBanner ? 184 : 168).FillWidth();

    /// <summary>
    /// The lock and the check badge take the same corner at the same offset. SetMission switches
    /// each by its own condition: the lock by the mission before, the check by this mission's
    /// IsDone.
    /// </summary>
    private Node Emblem() =>
        Ui.Stack(
            Ui.Picture(Shapes.Disc).Colored(Palette.Ink).Fill(),
            Ui.Picture(Shapes.Ring).Fill().As(out avatarFrameImg),
            Ui.Slot(84, 84).As(out iconImg),
            Ui.Icon("lock", 52).At(Anchor.BottomRight, 6, -4).As(out lockImg),
            Ui.Picture(Shapes.Knob).Colored(Palette.Life).Sized(52).At(Anchor.BottomRight, 6, -4)
                .Holding(Ui.Icon("check", 32)).As(out completedImg))
        .Sized(124);

    /// <summary>
    /// The bar, the "Completed" title and the rewards button are alternatives. SetMission shows
    /// exactly one: the bar while undone, the button when done with a rewards callback, the title
    /// when done without one.
    /// </summary>
    private Node Texts() =>
        Ui.Column(2,
            Ui.Title().OneLine().Aligned(Anchor.Left).FillWidth().As(out nameText),
            Description().As(out descriptionText),
            Ui.Row(Space.Medium,
                Ui.Bar(Palette.Life, out progressBarImg, height: 24),
                Ui.Title(TypeSize.Body).AtLeast(96).As(out progressionText)).FillWidth().As(out progressBarBg),
            Ui.Title("Completed", TypeSize.Body).Colored(Palette.Life).As(out completedText),
            Ui.SmallButton("Rewards", OnShowRewards, Tone.Positive, "gift").As(out missionRewardBtn))
        .FillWidth().Aligned(Anchor.Left);

    // The banner is drawn smaller, so its description may take a second line rather than shrink.
    private Label Description()
    {
        var text = Ui.Text(TypeSize.Caption + 2).Colored(Palette.Muted).Aligned(Anchor.Left).FillWidth();
        return isBanner ? text.Set(it => it.Truncates = true).Height(BannerDescriptionHeight) : text.OneLine();
    }

    /// <summary>
    /// The banner hides the timer row, and Update skips the countdown there to match.
    /// </summary>
    private Node Terms() =>
        Ui.Column(Space.Small,
            Ui.Row(Space.Small,
                Ui.Icon("star", 44),
                Ui.Title(TypeSize.Heading - 8).As(out pointsText)).As(out pointsGroup),
            Ui.Row(Space.Small, Ui.Icon("clock", 28), Ui.Caption().As(out timerText)).Set(it => it.SetActive(!isBanner)))
        .AtLeast(isBanner ? 0 : 184).Aligned(Anchor.Right);

    /// <summary>Drawn at <paramref name="scale"/>, the cell sets no text smaller than the game's least size on screen.</summary>
    public void KeepTextReadableAt(float scale)
    {
        // Dividing undoes the scaling: with a least size of 20 and a scale of 0.5, labels need 40.
        // The scale must be above zero.
        var least = TypeSize.Least / scale;
        // Inactive labels are included because SetMission may show them later. Sizes are only
        // raised, so a later call with a larger scale does not shrink them again.
        foreach (var label in Node.GetAllInChildren<Label>(includeInactive: true))
            (label.FontSize, label.MinFontSize) = (Math.Max(label.FontSize, least), Math.Max(label.MinFontSize, least));
    }

    /// <summary>
    /// Both looks are set in full, so a cell given another mission keeps no colour of the last one.
    /// </summary>
    private void Dress(bool isBattlePass)
    {
        bgImg.Picture = Slabs.Upright(isBattlePass ? Palette.Violet.Darker(0.62f) : Palette.Panel);
        avatarFrameImg.Color = isBattlePass ? Palette.Act : Palette.Raised;
    }
}
