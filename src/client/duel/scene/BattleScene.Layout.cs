/*
 * Declares the nodes of the fight scene and assembles them in Build. BuildWorld lays out the 3D
 * table with its camera, arena, weather, hands and meeting points, and Build stacks the screen's
 * interface after it. Most pieces are created with the scene, so other code can hold them early;
 * the three weather fields are set only while Build runs. The order of children matters, since
 * later ones lie over earlier ones.
 */
using Quellix.Content;
using Quellix.TeamDuel;
using Quellix.UI;

namespace Quellix.Duel;

public partial class BattleScene
{
    /// <summary>
    /// Measured from the middle to each side, so the two cards meet 660 apart.
    /// </summary>
    private const float VersusDistance = 330;
    private const float VersusMagnification = 1.45f;

    /// <summary>
    /// Null until Build assigns it, as are the two fields below, so the weather methods must not
    /// run before that.
    /// </summary>
    private WeatherInformationUI weatherInformationUI = null!;
    private Node weatherFeedbackBg = null!;
    private Label weatherFeedbackText = null!;

    /// <summary>The root of the 3D scene; see <see cref="Table"/> for its measures.</summary>
    public Node World { get; } = new Node("World").With(new World());
    public Camera FightCamera { get; } = new();
    public ClickOn3DScene ClickOn3DScene { get; } = Picking.Area();

    /// <summary>Its first child is the arena.</summary>
    public Node ArenaLayout { get; } = new("Arena layout");
    public ShakeThis ArenaShaker { get; } = new();
    public WeatherDisplay Weathers { get; } = new();

    /// <summary>Each card rests at the local origin of a slot of its own.</summary>
    public IReadOnlyList<CardPrefab> PlayerCards { get; } = NewHand();
    public IReadOnlyList<CardPrefab> OpponentCards { get; } = NewHand();

    // Where the two cards of a round meet: the opponent's on the left.
    public Node PlayerVSCardPos { get; } = new Node().OnTable(new Vector2(VersusDistance, 0), VersusMagnification);
    public Node OpponentVSCardPos { get; } = new Node().OnTable(new Vector2(-VersusDistance, 0), VersusMagnification);

    /// <summary>The parent of what flies over the table. Its space is the world's.</summary>
    public Node ProjectilesGrumzLayout { get; } = new("Projectiles");

    public PlayerInBattleUI PlayerInBattleUI { get; } = new(isPlayer: true);
    public PlayerInBattleUI OpponentInBattleUI { get; } = new(isPlayer: false);
    public TimerUI TimerUI { get; } = new();
    public CardInBattleZoomedUI CardInBattleZoomedUI { get; } = new();
    /// <summary>
    /// One tip for each slot of the local hand; Build places each by the same index as its card.
    /// </summary>
    public IReadOnlyList<BattleTipUI> BattleTips { get; } = [.. Enumerable.Range(0, Table.HandSize).Select(_ => new BattleTipUI())];
    public SmallResultUI SmallResultUI { get; } = new();
    public ResultUI ResultUI { get; } = new();
    public ResultErrorUI ResultErrorUI { get; } = new();
    public TeamMateInBattleUI TeamMateInBattleUI { get; } = new();

    public Image WaitingOtherBattleGroup { get; } = Ui.Panel(Ui.Title("Waiting for the other fight...")).Hidden();
    public Image WeatherIcon { get; } = Ui.Slot(96, 96);
    public Label WeatherName { get; } = Ui.Title(TypeSize.Body).AtMost(232);
    /// <summary>
    /// Created on first use because an initializer cannot refer to an instance method such as
    /// ShowWeatherText. Later reads return the same button, so what Build places is what other code
    /// changes.
    /// </summary>
    public Pressable WeatherButton => field ??= Ui.Pressable(ShowWeatherText, Ui.Column(0, WeatherIcon, WeatherName));
    public SlabButton TutorialBtn => field ??= Ui.SmallButton("Tutorial", OnTutorial, icon: "help");
    /// <summary>
    /// The refresh coroutine rewrites this button's label during a team battle.
    /// </summary>
    public SlabButton ForfeitBtn => field ??= Ui.SmallButton("Forfeit", OnForfeitFight, icon: "flag");

    /// <summary>
    /// The result screens come last and so cover the rest. CardTable receives a function rather
    /// than a value, so it can ask about the current step whenever it needs to.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            BuildWorld(),
            ClickOn3DScene,
            Ui.Stack(BattleTips.Select((tip, index) => tip.Offset(Table.SlotPoint(true, index).X, -96))),
            WaitingOtherBattleGroup,
            // The round's announcement passes under what the player opens.
            TimerUI.At(Anchor.Right, -Space.Wide),
            CardInBattleZoomedUI,
            Ui.Stack(WeatherButton.Named("Weather")).Width(248).At(Anchor.TopRight, -Space.Medium, -136),
            Ui.Column(Space.Small, TutorialBtn.FillWidth().Hidden(), ForfeitBtn.FillWidth())
                .Width(232).At(Anchor.BottomRight, -Space.Large, Space.Large),
            OpponentInBattleUI,
            PlayerInBattleUI,
            // Its emote picker opens over the sides' panels.
            TeamMateInBattleUI,
            WeatherBanner(),
            new FightFXsUI(),
            new WeatherInformationUI(HideWeatherText).As(out weatherInformationUI),
            SmallResultUI,
            ResultUI,
            ResultErrorUI)
        .With(new CardTable(() => IsRoundUnderWay));

    /// <summary>
    /// Each call makes new cards, so the two hands share none.
    /// </summary>
    private static CardPrefab[] NewHand() => [.. Enumerable.Range(0, Table.HandSize).Select(_ => new CardPrefab())];

    /// <summary>
    /// A card's index in its row is also its slot: PlayerCards[0] lies at slot point 0.
    /// </summary>
    private static Node Hand(IEnumerable<CardPrefab> cards, bool isPlayer) =>
        Ui.Stack(cards.Select((card, index) => new CardSlot(card).OnTable(Table.SlotPoint(isPlayer, index))));

    /// <summary>
    /// The arena has two stacks around it: the outer one is placed on the table and the inner one
    /// carries the shaker, which keeps shaking apart from placement. The sorting groups give arena
    /// and weather their fixed drawing orders.
    /// </summary>
    private Node BuildWorld() =>
        World.Holding(
            FightCamera.Offset(0, Table.CameraHeight).Rotated(Table.FaceUp.X, 0, 0).With(new TableCamera(FightCamera)),
            Ui.Stack(Ui.Stack(ArenaLayout).With(ArenaShaker).With(new SortingGroup(Table.ArenaOrder))).OnTable(),
            Weathers.OnTable().InCanvasUnits().With(new SortingGroup(Table.WeatherOrder)),
            Hand(OpponentCards, isPlayer: false),
            Hand(PlayerCards, isPlayer: true),
            OpponentVSCardPos,
            PlayerVSCardPos,
            VersusProps(),
            CardInBattleZoomedUI.ZoomedWaypoint,
            ProjectilesGrumzLayout);

    /// <summary>
    /// Starts folded to zero width, and ShowWeatherFeedback unfolds it. It ignores the pointer so
    /// that clicks reach what lies beneath. Both weather feedback fields are assigned here.
    /// </summary>
    private Image WeatherBanner() =>
        Ui.Panel(Palette.Violet, Ui.Title(TypeSize.Label + 8).As(out weatherFeedbackText))
            .AtMost(1180).Offset(80, 0).As(out weatherFeedbackBg)
            .Set(it => (it.Node.Scale, it.Node.IgnoresPointer) = (new Vector3(0, 1, 1), true));
}
