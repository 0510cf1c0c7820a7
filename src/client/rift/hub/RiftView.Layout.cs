/*
 * Builds the hub screen as one tree of nodes and keeps the parts that change later in fields,
 * through As and With. The fields hold null until Build has run, so the handlers and refreshes of
 * the class may use them only after that. Clicks and keys go straight to those handlers, which
 * write back to the texts, the badge and the Play button held here.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Rifts.Hub;

public partial class RiftView
{
    private const float RunColumnWidth = 520;
    private const float FigureIconSize = 56;

    private Node topBar = null!, runColumn = null!, objectivesNotif = null!;
    private Label objectivesNotifCount = null!;
    private Translatable currentRunTimeLeftText = null!, currentRunFightText = null!, currentRunDrawText = null!, currentRunLivesText = null!;
    private SlabButton playBtn = null!;
    private RiftSkillTree skillTree = null!;
    private RiftRankingPanel rankingPanel = null!;

    /// <summary>
    /// The row's top inset is the bar's height plus a medium gap, so the column and the tree begin
    /// below the bar.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            Ui.Row(Space.Wide,
                RunColumn().Width(RunColumnWidth).FillHeight().As(out runColumn),
                new RiftSkillTree(OnSkillPointsTooltip, OnResetSkillsClick, OnPathTooltip).Fill().As(out skillTree))
            .Fill(new Edges(Space.Huge, Ui.TopBarHeight + Space.Medium, Space.Huge, Space.Huge)),
            Ui.TopBar(Ui.Title("The Rift", TypeSize.Huge), OnBack, KeyPriority.View,
                    Ui.SmallButton("Objectives", OnExploration, icon: "target").Width(300)
                        .Holding(Ui.Badge(out objectivesNotifCount).Hidden().As(out objectivesNotif)),
                    Ui.SmallButton("Ranking", OnRanking, icon: "trophy").Width(280),
                    Ui.IconButton("help", OnMoreInfos).Named("More info"))
                .As(out topBar),
            new RiftRankingPanel().As(out rankingPanel));

    /// <summary>
    /// Each figure starts with an empty Translatable, which RefreshInfos fills once the profile is
    /// in. Return and a click both lead to OnPlay.
    /// </summary>
    private Node RunColumn() =>
        Ui.Column(Space.Large,
            Ui.Box(
                Ui.Column(Space.Medium,
                    Ui.Row(Space.Medium,
                        Ui.Title("Current run", TypeSize.Heading - 8),
                        Ui.Spacer(),
                        Ui.IconButton("help", OnRunLevelTooltip, size: 64).Named("run help"))
                    .FillWidth(),
                    Ui.Divider(),
                    Figure("clock", Ui.Text().With(new Translatable(), out currentRunTimeLeftText)),
                    Figure("swords", Ui.Text().With(new Translatable(), out currentRunFightText)),
                    Figure("cards", Ui.Text().With(new Translatable(), out currentRunDrawText)),
                    Figure("heart", Ui.Text().With(new Translatable(), out currentRunLivesText)))
                .FillWidth())
            .FillWidth(),
            Ui.Spacer(),
            Ui.Button("Play", OnPlay, Tone.Action, size: TypeSize.Banner).Set(it => it.Sound = "button_play")
                .OnKey(Key.Return, KeyPriority.View, OnPlay)
                .Height(200).FillWidth().As(out playBtn));

    /// <summary>
    /// The row is 64 high, 8 more than its icon, so the four figures keep the same pitch whatever
    /// their text.
    /// </summary>
    private static Node Figure(string icon, Element text) =>
        Ui.Row(Space.Medium, Ui.Icon(icon, FigureIconSize), text).Aligned(Anchor.Left).Height(64).FillWidth();
}
