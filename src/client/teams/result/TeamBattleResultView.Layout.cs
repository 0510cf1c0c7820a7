/*
 * Builds the tree of the battle result screen and keeps references to the widgets that Show and
 * AnimateResult change later. The page, the three titles and the four win and loss marks all start
 * hidden, so nothing of an outcome is visible until Show picks it. The two teams come from the
 * same Side helper, which keeps their columns alike.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.Duel;
using Quellix.UI;

namespace Quellix.Teams.Result;

public partial class TeamBattleResultView
{
    private const float RewardCardWidth = 124;
    private const float RewardsHeight = 220;

    /// <summary>
    /// The order matters: cards 0 and 1 stand under the first team, 2 and 3 under the second. Show
    /// fills them by the same rule, so moving a card in Build would put a player under the wrong
    /// team.
    /// </summary>
    private readonly PlayerInTeamResultUI[] cards = [new(), new(), new(), new()];
    private Label winText = null!, drawText = null!, loseText = null!, scoreText = null!, team1LifeText = null!, team2LifeText = null!;
    private Node team1WonImg = null!, team1LostImg = null!, team2WonImg = null!, team2LostImg = null!, rewardsLayout = null!;
    private ScrollView rewardsScroll = null!;
    private ResultExperience xpGroup = null!;
    private ShakeThis shaker = null!;
    private BounceEffect scoreBounce = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Backdrop("backdrops/bricks"),
            Ui.Veil(0.55f),
            Ui.Column(Space.Large,
                Ui.Stack(
                    Ui.Title("Victory", TypeSize.Huge).Colored(Palette.Yellow).Outlined().Hidden().As(out winText),
                    Ui.Title("Draw", TypeSize.Huge).Colored(Palette.Paper).Outlined().Hidden().As(out drawText),
                    Ui.Title("Defeat", TypeSize.Huge).Colored(Palette.Damage).Outlined().Hidden().As(out loseText))
                .Height(160).FillWidth(),
                Ui.Row(Space.Huge,
                    Side(cards[0], cards[1], out team1LifeText, out team1WonImg, out team1LostImg),
                    Ui.Title("VS", TypeSize.Heading).Colored(Palette.Muted),
                    Side(cards[2], cards[3], out team2LifeText, out team2WonImg, out team2LostImg)),
                Ui.Row(Space.Large,
                    Ui.Scroll(Ui.Row(Space.Medium).As(out rewardsLayout), horizontal: true).As(out rewardsScroll)
                        .Height(RewardsHeight).FillWidth(),
                    Ui.Column(Space.Small,
                        Ui.Caption("Score"),
                        Ui.Title(TypeSize.Huge).Colored(Palette.Power).Named("score").With(new BounceEffect()).As(out scoreText))
                    .Width(240))
                .Width(1500),
                Ui.Button("Continue", OnContinue, Tone.Action, icon: "arrow-right").OnKey(Key.Return, KeyPriority.Popup, OnContinue))
            .At(Anchor.Center),
            new ResultExperience().Floating().As(out xpGroup))
        .With(new ShakeThis()).Blocking().Hidden();

    /// <summary>
    /// Build attaches the shake and the bounce with With, which leaves no field holding them, so
    /// they are fetched here from the nodes that carry them. The animation relies on both.
    /// </summary>
    protected override void OnCreate()
    {
        shaker = Node.Get<ShakeThis>()!;
        scoreBounce = scoreText.Node.Get<BounceEffect>()!;
    }

    /// <summary>
    /// Trophy and skull share one 80-unit square, so switching either on does not shift the life
    /// figure. The out parameters let each call fill its own team's fields.
    /// </summary>
    private static Node Side(PlayerInTeamResultUI first, PlayerInTeamResultUI second, out Label life, out Node won, out Node lost) =>
        Ui.Column(Space.Medium,
            Ui.Row(Space.Small,
                Ui.Icon("life", 64),
                Ui.Title(TypeSize.Huge).Colored(Palette.Life).AtLeast(96, 0).Set(it => it.Text = "0").As(out life),
                Ui.Stack(
                    Ui.Icon("trophy", 80).Colored(Palette.Yellow).Named("won").Hidden().As(out won),
                    Ui.Icon("skull", 80).Colored(Palette.Damage).Named("lost").Hidden().As(out lost)).Sized(80)),
            first,
            second);
}
