/*
 * Builds the screen as one hidden page and keeps the parts that other methods change later. Build
 * stacks a veil and rays, the verdicts, a row with the player, the centre and the opponent, the
 * bottom buttons and the missions popup. Several parts share a place or start hidden; Refresh and
 * the animation decide which of them show.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

public partial class ResultUI
{
    private const float TallestMissionList = 760;
    private const float RewardCardWidth = 124;
    private const float RewardsHeight = 184;
    private const float CentreWidth = 880;
    private const float CentreHeight = 720;

    /// <summary>
    /// These components exist before Build, which only places them in the page or attaches them to
    /// a widget.
    /// </summary>
    private readonly ResultPlayerBlock playerBlock = new(isOpponent: false), opponentBlock = new(isOpponent: true);
    private readonly ShakeThis shaker = new();
    private readonly ResultExperience xpGroup = new();
    private readonly BounceEffect scoreBounce = new();
    /// <summary>
    /// Starts switched off; RefreshTourneyTimer hands it to ShowCountdown together with the score
    /// text.
    /// </summary>
    private readonly BounceThis scoreAttention = new() { Enabled = false };

    /// <summary>
    /// Build assigns these fields through As, hence the null! start: nothing may use them before it
    /// has run.
    /// </summary>
    private Label winText = null!, drawText = null!, loseText = null!, tieBreakText = null!;
    private Label scoreLabelText = null!, scoreText = null!, rankingLabelText = null!;
    private Node infosBg = null!, noInfosBg = null!, rewardsLayout = null!, rankingLayout = null!, survivorScoreLayout = null!;
    private Node tieBreakGroup = null!, rewardsGroup = null!, noRewardsNote = null!, buttonsGroup = null!;
    /// <summary>
    /// The follow and unfollow fields hold buttons despite their names; both call OnFollow, and
    /// ShowFollowState shows one at a time. Likewise menuBtn and backBtn both call OnMenu, and
    /// ShowButtons shows backBtn only in the tutorial.
    /// </summary>
    private Node fightBtn = null!, backBtn = null!, menuBtn = null!, followImg = null!, unfollowImg = null!, missionProgressBtn = null!;
    private Image characterImg = null!;
    private ScrollView rewardsScroll = null!, missionsLayout = null!;
    private MotionPopup missionProgressMotionPopup = null!;

    /// <summary>
    /// The shaker sits on the page itself, so a landing verdict shakes the whole screen. The page
    /// stays hidden until SetResult activates it.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            Ui.Veil(0.93f),
            Ui.Picture("fx/rays").Colored(Palette.Violet.WithAlpha(0.35f)).Sized(1600).At(Anchor.Top, 0, 300).With(new Spinner(8)),
            Ui.Stack(
                Verdict("Victory", Palette.Yellow).As(out winText),
                Verdict("Draw", Palette.Power).As(out drawText),
                Verdict("Defeat", Palette.Damage).As(out loseText),
                Ui.Panel(Palette.Power, Ui.Title("Tie-break", TypeSize.Label).As(out tieBreakText))
                    .At(Anchor.Bottom, 0, -Space.Wide).Hidden().As(out tieBreakGroup))
            .Sized(1400, 200).At(Anchor.Top, 0, -Space.Medium),
            Ui.Row(Space.Wide,
                    Ui.Column(Space.Medium, playerBlock, xpGroup),
                    Centre(),
                    Ui.Column(Space.Medium, opponentBlock, Community()))
                .Aligned(Anchor.Top).At(Anchor.Center, 0, -40),
            Ui.Row(Space.Large,
                    Ui.Button("Missions", OnMissionProgress, icon: "missions").Named("missions").As(out missionProgressBtn),
                    Ui.Button("Menu", OnMenu, icon: "home").As(out menuBtn),
                    Ui.Button("Back", OnMenu, Tone.Action, "home").As(out backBtn),
                    Ui.Button("Fight again", OnFight, Tone.Action, "swords").As(out fightBtn))
                .At(Anchor.Bottom, 0, Space.Wide),
            Ui.Popup(Ui.Title("Missions", TypeSize.Heading), OnCloseMissionProgress, width: 1280,
                Ui.List().As(out missionsLayout)).As(out missionProgressMotionPopup))
        .With(shaker).Hidden();

    /// <summary>
    /// The verdicts overlap in one spot and start hidden; ShowVerdict activates exactly one.
    /// </summary>
    private static Label Verdict(string text, Color color) =>
        Ui.Title(text, TypeSize.Banner + 40).Colored(color).Set(it => it.UnderlayColor = Palette.Ink).Hidden();

    private static Node RankingSeparator() => Ui.Title("• • •", TypeSize.Caption).Colored(Palette.Muted).Height(24).Node;

    /// <summary>
    /// A bright flame, cut off at the fill, covers a dim one. A score of 7 gives a full mark with a
    /// star, then one filled to 0.5 without; a score of 4 gives a full flame but no star, which
    /// takes the fifth point.
    /// </summary>
    private static Node SurvivorMark(float fill, bool hasFifth) =>
        Ui.Stack(
            Ui.Icon("flame", 96).Colored(Palette.Raised),
            Ui.Icon("flame", 96).Colored(Palette.Act).Set(it => (it.FillMethod, it.FillAmount) = (ImageFill.FromBottom, fill)),
            Ui.Icon("star", 40).Colored(Palette.Yellow).At(Anchor.TopRight).Named("fifth").Set(it => it.SetActive(hasFifth)))
        .Sized(104).Named("survivor mark").Node;

    /// <summary>
    /// Two backgrounds fill the same area behind the column, and ShowBackground picks one: the
    /// plain box when there is a score or a reward, else the mode's character. The score part of
    /// the column is used with both; the rewards group is hidden with the character.
    /// </summary>
    private Node Centre() =>
        Ui.Stack(
            Ui.Box(Palette.Night).Fill().As(out infosBg),
            Ui.Stack(
                    Ui.Box(Palette.Panel).Fill(),
                    Ui.Picture("fx/rays").Colored(Palette.Act.WithAlpha(0.3f)).Sized(760).With(new Spinner(12)),
                    Ui.Slot(400, 400).Offset(0, -100).As(out characterImg))
                .Fill().Clipped().As(out noInfosBg),
            Ui.Column(Space.Medium,
                    Ui.Stack(
                        Ui.Title("Score", TypeSize.Label).Colored(Palette.Muted).As(out scoreLabelText),
                        Ui.Title("Ranking", TypeSize.Label).Colored(Palette.Muted).Hidden().As(out rankingLabelText)),
                    Ui.Title(TypeSize.Huge + 24).Set(it => it.Wraps = true).FillWidth()
                        .With(scoreBounce).With(scoreAttention).As(out scoreText),
                    Ui.Row(Space.Small).Hidden().As(out survivorScoreLayout),
                    Ui.Column(Space.Small).FillWidth().Hidden().As(out rankingLayout),
                    Ui.Spacer(),
                    Ui.Column(Space.Medium,
                        Ui.Caption("Rewards"),
                        Ui.Stack(
                            Ui.Scroll(Ui.Row(Space.Medium).As(out rewardsLayout), horizontal: true, vertical: false)
                                .As(out rewardsScroll),
                            Ui.Caption("No rewards this time").Hidden().As(out noRewardsNote))
                        .Height(RewardsHeight).FillWidth()).FillWidth().As(out rewardsGroup))
                .Fill(new Edges(Space.Wide, Space.Large, Space.Wide + Slabs.Drop, Space.Large + Slabs.Drop)))
        .Sized(CentreWidth, CentreHeight);

    private Node Community() =>
        Ui.Row(Space.Small,
                Ui.SmallButton("Follow", OnFollow, icon: "user-add").As(out followImg),
                Ui.SmallButton("Unfollow", OnFollow, icon: "check").Hidden().As(out unfollowImg),
                Ui.SmallButton("Message", OnMessage, icon: "mail"))
            .As(out buttonsGroup);
}
