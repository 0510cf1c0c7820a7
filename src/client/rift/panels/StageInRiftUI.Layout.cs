/*
 * Builds the nodes of the stage panel and keeps the references that the rest of the class writes
 * to. The large and the small infos are both built at once, and folding only switches which group
 * is active, so no node is rebuilt. Build starts in the unfolded state, matching IsSmall at its
 * default of false; RefreshStageInfos then fills the labels and shows or hides the optional parts.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Rifts.Panels;

public sealed partial class StageInRiftUI
{
    /// <summary>
    /// Two cells side by side take 324 of the panel's 380, which leaves 56 for the gap between them
    /// and the side padding.
    /// </summary>
    private const float StatWidth = 162, StatHeight = 92;
    private const float WeatherIconSize = 56;
    private const float SmallIconSize = 40;

    /// <summary>
    /// Attached to its label in BigInfos; ShowWeather writes the alert here rather than to the
    /// label, so that it goes through translation.
    /// </summary>
    private readonly Translatable weatherTranslatable = new();
    private readonly Translatable pickPerkTranslatable = new();
    /// <summary>
    /// Not created here: Foot takes it from the exit button's own label, so it is null until Build
    /// has run. RefreshStageInfos empties it when folded to leave the icon alone.
    /// </summary>
    private Translatable exitTranslatable = null!;
    /// <summary>
    /// Each figure has a large and a small label, and SetBoth writes the two together, so the
    /// hidden group is already up to date when the panel folds.
    /// </summary>
    private Label stageText = null!, stageSmallText = null!, fightNumberText = null!, fightNumberSmallText = null!;
    private Label drawLeftText = null!, drawLeftSmallText = null!, rewardsText = null!, rewardsSmallText = null!;
    private Label weatherText = null!, instabilityMultiplierText = null!, pickPerkTitleText = null!;
    /// <summary>
    /// Also the owner under which the sweep's tweens are started and cancelled, so cancelling on it
    /// stops the whole cycle.
    /// </summary>
    private ScrollView weatherScroll = null!;
    private Image weatherIcon = null!;
    private Node instabilityGroup = null!, bigInfosGroup = null!, smallInfosGroup = null!;
    /// <summary>
    /// All three follow the run's prismatic mode together. The text and the icon sit in the large
    /// and the small group, so the fold decides which of them is seen, while the border shows in
    /// both.
    /// </summary>
    private Node prismaticModeText = null!, prismaticSmallModeIcon = null!, prismaticModeBorder = null!;
    private SlabButton foldButton = null!;

    public Label WeatherText => weatherText;

    public Label InstabilityText => instabilityMultiplierText;

    public Node InstabilityGroup => instabilityGroup;

    public Image WeatherIcon => weatherIcon;

    public Label StageText => stageText;

    public Label FightNumberText => fightNumberText;

    /// <summary>
    /// The glow floats and ignores the pointer, so it neither takes room nor blocks the buttons.
    /// The factions panel fills the height left between the infos and the exit, which keeps the
    /// exit at the bottom. The width set here is only the starting one; FoldUnfold changes it
    /// later.
    /// </summary>
    protected override Node Build() =>
        Ui.Box(Palette.Night.WithAlpha(0.88f),
                Ui.Picture("fx/glow").Colored(Palette.Violet.WithAlpha(0.7f)).Set(it => it.Fit = ImageFit.Stretch)
                    .Fill(new Edges(-Space.Large, -Space.Large)).Floating().Set(it => it.Node.IgnoresPointer = true)
                    .Hidden().As(out prismaticModeBorder),
                Ui.Column(Space.Medium,
                    BigInfos(),
                    SmallInfos(),
                    otherInfos.FillHeight(),
                    Foot()).Fill(),
                FoldTab())
            .Padded(Space.Small, Space.Medium).Width(UnfoldedWidth).FillHeight().Named("stage panel").Node;

    /// <summary>
    /// The weather text stays on one line with truncation off, because ScrollWeather sweeps it
    /// sideways and a shortened text would have nothing more to reveal. The instability row and the
    /// prismatic title start hidden until a refresh finds them needed.
    /// </summary>
    private Node BigInfos() =>
        Ui.Column(Space.Small,
            Ui.Grid(new Vector2(StatWidth, StatHeight), Space.Small, 2,
                Stat("map", "Stage", otherInfos.OnStageToolTip, out stageText),
                Stat("swords", "Fights", otherInfos.OnFightsToolTip, out fightNumberText),
                Stat("cards", "Cards left", otherInfos.OnCardsLeftToolTip, out drawLeftText),
                Stat("gem", "Shards", otherInfos.OnRewardsToolTip, out rewardsText)),
            Ui.Well(
                    Ui.Row(Space.Small,
                        Ui.Picture().Sized(WeatherIconSize).As(out weatherIcon),
                        Ui.Scroll(
                                Ui.Text(TypeSize.Caption + 2).OneLine().Set(it => it.Truncates = false).With(weatherTranslatable)
                                    .As(out weatherText),
                                horizontal: true, vertical: false)
                            .Height(WeatherIconSize).FillWidth().Clipped().As(out weatherScroll))
                    .FillWidth())
                .Padded(Space.Small, Space.Small).FillWidth(),
            Ui.Pressable(OnInstabilityToolTip,
                    Ui.Row(Space.Small, Ui.Icon("warning", 40).Colored(Palette.Damage),
                        Ui.Text(TypeSize.Caption + 2).Aligned(Anchor.Left).FillWidth().As(out instabilityMultiplierText)).FillWidth())
                .FillWidth().Named("instability").Hidden().As(out instabilityGroup),
            Ui.Pressable(otherInfos.OnPrismaticModeToolTip,
                    Ui.Title("Prismatic mode", TypeSize.Label).Colored(Palette.Violet.Lighter(0.3f)).Outlined())
                .Named("prismatic mode").Hidden().As(out prismaticModeText),
            Ui.Paragraph(TypeSize.Label - 4).Aligned(Anchor.Center).Colored(Palette.Act).Outlined().With(pickPerkTranslatable)
                .As(out pickPerkTitleText))
        .FillWidth().As(out bigInfosGroup);

    /// <summary>
    /// Carries the four figures and the prismatic icon only: the weather, the instability and the
    /// action line have no folded form. Hidden at first, since the panel opens unfolded.
    /// </summary>
    private Node SmallInfos() =>
        Ui.Column(Space.Medium,
            SmallStat("map", otherInfos.OnStageToolTip, out stageSmallText),
            SmallStat("swords", otherInfos.OnFightsToolTip, out fightNumberSmallText),
            SmallStat("cards", otherInfos.OnCardsLeftToolTip, out drawLeftSmallText),
            SmallStat("gem", otherInfos.OnRewardsToolTip, out rewardsSmallText),
            Ui.Pressable(otherInfos.OnPrismaticModeToolTip, Ui.Icon("star", SmallIconSize + 8).Colored(Palette.Violet.Lighter(0.3f)))
                .Named("prismatic mode").Hidden().As(out prismaticSmallModeIcon))
        .Hidden().As(out smallInfosGroup);

    // Folded, the exit keeps its icon alone.
    private SlabButton Foot() =>
        Ui.SmallButton("Exit", onExit, Tone.Plain, "logout").Named("exit").AtLeast(64, 64).FillWidth()
            .Set(it => exitTranslatable = it.Label.Node.Get<Translatable>()!);

    // A tab on the panel's edge, half outside it, that stays in reach in either width.
    private SlabButton FoldTab() =>
        Ui.IconButton("arrow-left", OnFoldUnfold, size: 56).Named("fold").Floating().At(Anchor.Right, 44, 0).As(out foldButton);

    /// <summary>
    /// Hands its label back through the out parameter so that the caller can keep it in a field.
    /// The label stays empty until a refresh finds a current run.
    /// </summary>
    private static Pressable Stat(string icon, string caption, Action onTip, out Label value) =>
        Ui.Pressable(onTip,
            Ui.Well(
                Ui.Column(Space.None,
                    Ui.Row(Space.Small, Ui.Icon(icon, 28).Colored(Palette.Muted), Ui.Caption(caption).OneLine()),
                    Ui.Title(TypeSize.Heading - 8).As(out value)))
            .Fill()).Named(caption);

    /// <summary>
    /// Without a caption it is named after its icon, so the same figure has a different node name
    /// in each form: Stage when large, map when small.
    /// </summary>
    private static Pressable SmallStat(string icon, Action onTip, out Label value) =>
        Ui.Pressable(onTip, Ui.Column(Space.None, Ui.Icon(icon, SmallIconSize).Colored(Palette.Muted), Ui.Title(TypeSize.Label).As(out value)))
            .Named(icon);
}
