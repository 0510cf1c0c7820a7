using Quellix.Content;
using Quellix.UI;

namespace Quellix.Rifts.Map;

public partial class RiftPathPrefab
{
    public const float Size = 176;

    private const float DotSize = 92;
    private const float FakeDotSize = 36;
    private const float MarkSize = 56;
    private const float SmallMarkSize = 44;
    private const float SkullSize = 26;
    private const int DifficultyMarks = 6;
    private const float OldRoadLength = 420;

    // The map lies back in depth, so its names are set larger than a caption to read as one.
    private const float NameSize = TypeSize.Body;

    private const float NameDrop = DotSize / 2 + 52;

    // Wider than the node, short of the next column, so that a long name keeps its size.
    private const float NameWidth = 2.25f * Size;
    private const float MarkRise = DotSize / 2 - 4;

    /// <summary>How far below its centre a node draws: its name.</summary>
    public const float ExtentBelow = NameDrop + NameSize / 2;

    /// <summary>How far above its centre a node draws: its weather and reward marks.</summary>
    public const float ExtentAbove = MarkRise + SmallMarkSize / 2;

    private Node dot = null!, youAreHereImg = null!, oldRoadGroup = null!, rewardImg = null!, difficultyGroup = null!;
    private Image dotImg = null!, stageTypeImg = null!, weatherImg = null!, editionImg = null!;
    private Label environmentName = null!;
    private Node[] difficulties = [];

    protected override Node Build() => isFake ? FakeNode() : RealNode();

    private Node FakeNode() =>
        Ui.Stack(
            Ui.Picture(Shapes.Disc).Colored(Palette.Ink).Sized(FakeDotSize + 8),
            Ui.Picture(Shapes.Disc).Colored(Palette.Raised).Sized(FakeDotSize).As(out dot))
        .Sized(Size).Named("fake stage");

    private Node RealNode() =>
        Ui.Pressable(OnClick,
            Ui.Solid(Palette.Muted.WithAlpha(0.45f)).Sized(OldRoadLength, 8).Offset(-OldRoadLength / 2 - DotSize / 2, 0)
                .Hidden().As(out oldRoadGroup),
            Ui.Stack(
                Ui.Picture(Shapes.Disc).Colored(Palette.Ink).Sized(DotSize + 12),
                Ui.Picture(Shapes.Disc).Sized(DotSize).As(out dotImg),
                Ui.Picture(Shapes.Disc).Colored(Palette.Night.WithAlpha(0.55f)).Sized(DotSize - 20),
                Ui.Slot(MarkSize, MarkSize).As(out stageTypeImg),
                Ui.Slot(40, 40).Offset(DotSize / 2 - 6, -DotSize / 2 + 6).Hidden().As(out editionImg))
            .Sized(DotSize + 12).As(out dot),
            Ui.Slot(SmallMarkSize, SmallMarkSize).Offset(DotSize / 2 + 10, MarkRise).As(out weatherImg),
            Ui.Icon("gift", SmallMarkSize).Offset(-DotSize / 2 - 10, MarkRise).Hidden().As(out rewardImg),
            Ui.Row(2, Difficulties()).Offset(0, -DotSize / 2 - 18).As(out difficultyGroup),
            Ui.Text(NameSize).Colored(Palette.Muted).OneLine().Width(NameWidth).Offset(0, -NameDrop).As(out environmentName),
            Ui.Column(0, Ui.Text("You are here", NameSize).Colored(Palette.Act), Ui.Icon("pointer-hand", 52).Rotated(180))
                .Offset(0, DotSize / 2 + 56).Hidden().As(out youAreHereImg))
        .Sized(Size).Named("stage").Node;

    // Mark N is N skulls; mark 0 shows nothing.
    private Node[] Difficulties() => difficulties = [.. Enumerable.Range(0, DifficultyMarks).Select(Skulls)];

    private static Node Skulls(int count) =>
        Ui.Row(0, Enumerable.Range(0, count).Select(_ => Ui.Icon("skull", SkullSize).Colored(Palette.Damage))).Hidden();
}
