/*
 * Builds the node tree of one side's panel and keeps references to the nodes that the rest of the
 * class writes to. Build places the turn banner, the avatar, the name, the bars and the emotes,
 * and mirrors them for the two sides through Corner and Inward. The fields marked null! are filled
 * by the As(out ...) calls while Build runs, so code that touches them must not run earlier.
 * LifeText, GrumzText, EmotesUI and LifeBarOrmundEffect are created with the object instead and
 * only placed by Build.
 */
using Quellix.App;
using Quellix.Community;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

public partial class PlayerInBattleUI
{
    /// <summary>
    /// Horizontal places of the turn banner measured from Corner: at -400 its 328 width lies beyond
    /// the screen's left edge, at -24 only a strip of it does.
    /// </summary>
    private const float TurnShownX = -24;
    private const float TurnHiddenX = -400;

    /// <summary>Venom creeping along the bar: sickly bands that drift towards the empty end.</summary>
    private static readonly Material PoisonOnHealthMat = new(new Shader("poisoned-bar", """
        vec4 shade(vec2 uv) {
            vec4 bar = texture(_MainTex, uv);
            vec2 point = screenPoint();
            float band = 0.5 + 0.5 * sin(point.x * 0.07 + point.y * 0.05 - _Time * 5.0);
            vec3 venom = mix(vec3(0.55, 0.22, 0.95), vec3(0.62, 0.98, 0.32), smoothstep(0.55, 0.95, band));
            return vec4(bar.rgb * venom, bar.a);
        }
        """));

    /// <summary>
    /// The poison material is the static one, shared by both sides' panels, so a change to its
    /// settings would show on both.
    /// </summary>
    private readonly Material poisonOnHealthMat = PoisonOnHealthMat, grayMat = Material.Grey;
    private readonly BounceEffect lifeBounce = new(), grumzBounce = new();
    private readonly Translatable turnText = new();
    private Node panel = null!, barsGroup = null!, grumzGroup = null!, playerTurnIndicator = null!, playerTurnShine = null!;
    private Node poisonBubbles = null!;
    private Label nameText = null!, clubText = null!;
    private Image grumzImg = null!, certificationImg = null!;
    private Image healthBarImg = null!, bonusHealthBarImg = null!, healthBarTrailImg = null!;
    private AvatarPrefab playerAvatarPrefab = null!;

    /// <summary>The bar that the trail catches up with and that projectiles aim at: the main life bar.</summary>
    private Image playerLifeBarImg = null!;

    public Label LifeText { get; } = Ui.Title(TypeSize.Heading + 4).Sized(72, 64);
    public Label GrumzText { get; } = Ui.Title(TypeSize.Heading).Colored(Palette.Act).Aligned(Anchor.Left).Sized(80, 56);
    public EmotesUI EmotesUI { get; } = new(isPlayer);

    /// <summary>Sparks along the life bar, for the clan bonus that feeds on it.</summary>
    public Particles LifeBarOrmundEffect { get; } = Fizz("fx/spark", Palette.Act);

    /// <summary>
    /// The player's panel hangs from the bottom left and the opponent's from the top left. Offsets
    /// multiplied by Inward then point into the screen on either side: the banner's 184 becomes
    /// +184 for the player and -184 for the opponent.
    /// </summary>
    private Vector2 Corner => isPlayer ? Anchor.BottomLeft : Anchor.TopLeft;

    /// <summary>From the screen's edge towards its middle.</summary>
    private int Inward => isPlayer ? 1 : -1;

    protected override Node Build() =>
        Ui.Page(
            TurnBanner().At(Corner, TurnHiddenX, Inward * 184).Hidden().As(out playerTurnIndicator),
            Ui.Row(Space.Small,
                Ui.Pressable(OnAvatar, new AvatarPrefab(136).As(out playerAvatarPrefab), EmotesUI.AvatarMarks)
                    .Sized(136).Named(isPlayer ? "Emotes" : "Mute"),
                Ui.Column(0,
                    Ui.Row(Space.Small,
                        Ui.Title().OneLine().Aligned(Anchor.Left).FillWidth().As(out nameText),
                        Ui.Slot(32, 32).As(out certificationImg)).Height(44).FillWidth(),
                    Bars().As(out barsGroup)).FillWidth())
                .Width(424).At(Corner, Space.Medium, Inward * Space.Medium).As(out panel),
            EmotesUI);

    /// <summary>
    /// The particles start hidden, so each effect shows only after its node has been set active.
    /// </summary>
    private static Particles Fizz(string picture, Color color) =>
        new Particles(new ParticleStyle(Resources.Pictures.Get(picture))
        {
            Rate = 12,
            Size = (14, 28),
            Speed = (20, 50),
            Direction = (70, 110),
            Color = color,
        }).Fill().Hidden();

    /// <summary>
    /// The picture is white so that the colour set on it shows unaltered; ShowPoison relies on this
    /// when it swaps the tints. It starts full, until RefreshBars writes the real share.
    /// </summary>
    private static Image BarFill(Color color) => Ui.Picture(Slabs.Sunken(Color.White, slant: 6)).Colored(color).Fill(1);

    /// <summary>
    /// The trail is the bar that holds the others, so it shows only where the life fill has already
    /// withdrawn. The Set call makes playerLifeBarImg the same image as healthBarImg, which is why
    /// the trail follows what RefreshBars writes there.
    /// </summary>
    private Node Bars() =>
        Ui.Column(-Space.Small,
            Ui.Row(0,
                Ui.Bar(Palette.Paper, out healthBarTrailImg, height: 36).Holding(
                    BarFill(Palette.Life).As(out healthBarImg).Set(it => playerLifeBarImg = it),
                    BarFill(Palette.Power).As(out bonusHealthBarImg),
                    Fizz("fx/bubble", Palette.Life).As(out poisonBubbles),
                    LifeBarOrmundEffect),
                LifeText.With(lifeBounce)).FillWidth(),
            Ui.Row(0,
                Ui.Row(0, Ui.Icon("grumz").As(out grumzImg), GrumzText.With(grumzBounce)).As(out grumzGroup),
                Ui.Caption().Outlined().OneLine().Aligned(Anchor.Right).FillWidth().As(out clubText)).Height(56).FillWidth())
            .FillWidth();

    /// <summary>
    /// The sparks are switched on for the player's side only, inside a stack that
    /// ShowPlayerTurnIndicator switches as a whole. Because of the two levels, showing the
    /// opponent's banner does not start its sparks.
    /// </summary>
    private Image TurnBanner() =>
        Ui.Panel(isPlayer ? Palette.Damage : Palette.Raised,
                Ui.Stack(Fizz("fx/spark", Palette.Paper).Set(it => it.SetActive(isPlayer))).Fill().As(out playerTurnShine),
                Ui.Title(TypeSize.Label + 4).With(turnText))
            .Padded(new Edges(Space.Huge, 0, Space.Wide, Slabs.Drop)).Sized(328, 72);
}
