/*
 * Builds the view's tree of controls: top bar, bottom bar, shortcuts, news and objective on the
 * right, and the popups. Build calls a method for each region, and these store the controls needed
 * later in fields, through As or an out argument. Marks, tags and the objective start hidden; the
 * view's refresh methods use the same fields to switch them on, fill in texts and animate. No data
 * is loaded while the tree is built.
 */
using Quellix.Community;
using Quellix.Content;
using Quellix.Economy;
using Quellix.Economy.Shop.Tiles;
using Quellix.Progression;
using Quellix.Progression.Slots;
using Quellix.UI;

namespace Quellix.App;

public partial class HomeView
{
    private const float AvatarSize = 152;
    private const float XpBarWidth = 340;
    private const float SideWidth = 560;

    /// <summary>
    /// Where the bar starts its slide in the entry animation, one full width to the left: -340.
    /// Identity clips the bar to the same XpBarWidth, so at this position it is out of sight.
    /// </summary>
    private static readonly Vector2 XpBarAnchoredPosFolded = new(-XpBarWidth, 0);

    /// <summary>
    /// Tints the bar with a rainbow that runs along the screen. Each channel swings between 0.65 -
    /// 0.35 = 0.3 and 1, and the offsets 0, 2.1 and 4.2 are about a third of a turn apart, so red,
    /// green and blue peak in turn. The last factor of 1 leaves the texture's alpha as it is. The
    /// instance is static and shared, so a change to it shows on whatever uses it.
    /// </summary>
    internal static readonly Material UltraXpBarMat = new(new Shader("ultra-bar", """
        vec4 shade(vec2 uv) {
            vec3 spectrum = 0.65 + 0.35 * cos(screenPoint().x * 0.02 - _Time * 3.0 + vec3(0.0, 2.1, 4.2));
            return texture(_MainTex, uv) * vec4(spectrum, 1.0);
        }
        """));

    /// <summary>
    /// The controls declared here hold null until Build has run, and null! hides that from the
    /// compiler: a refresh or an animation that uses one earlier throws.
    /// </summary>
    private Node topBarRT = null!, bottomBarRT = null!, playButtonRT = null!, xpBarRT = null!, shortcuts = null!;
    private AvatarPrefab playerAvatarPrefab = null!;
    private Label playerName = null!, playerRank = null!, playerLevel = null!;
    private Label playerDidevir = null!, playerCredits = null!, playerXP = null!, messagesNotificationsText = null!;
    private Image playerXpBarImg = null!, playerCertificationImg = null!, avatarShineImg = null!, daytimeImg = null!;
    private SlabButton shopBtn = null!, pollBtn = null!, crEventBtn = null!, craftButton = null!, slotMachineBtn = null!;
    private SlabButton adventCalendarGroup = null!;
    private Node adventCalendarChristmasParticles = null!, adventCalendarSummerParticles = null!;
    private Node bmIcon = null!, missionsIcon = null!, promoIcon = null!, nbIcon = null!, messagesBadge = null!;
    private Node adventCalendarNotif = null!, slotNotif = null!, avatarNotif = null!, workshopNotif = null!;
    private Node pollNotification = null!, highlightObjective = null!;
    /// <summary>
    /// Built hidden; ShowObjective puts the first objective in it, or keeps it hidden when the list
    /// is empty.
    /// </summary>
    private ObjectivePrefab objectiveDisplayed = null!;
    private BounceThis craftBounce = null!;

    public AvatarPrefab PlayerAvatarPrefab => playerAvatarPrefab;

    protected override Node Build() =>
        Ui.Page(
            Shortcuts().At(Anchor.TopLeft, 0, -192).As(out shortcuts),
            Ui.Column(Space.Large,
                LatestNews().As(out latestNewsGroup),
                new ObjectivePrefab().Holding(Mark("!", out highlightObjective)).Hidden().As(out objectiveDisplayed))
            .Width(SideWidth).At(Anchor.TopRight, -Space.Wide, -184),
            TopBar().As(out topBarRT),
            BottomBar().As(out bottomBarRT),
            DayAndNightNote().As(out popupEQ),
            NewsPopup().As(out newsPopup),
            ChatPopup().As(out discordGroup));

    /// <summary>
    /// The left padding of AvatarSize + Space.Wide keeps the row clear of the avatar, which floats
    /// over the bar instead of taking a place in the row. At 152 the avatar is taller than the
    /// bar's 136, which is why the entry slides the bar in from its height plus AvatarSize: 136 +
    /// 152 = 288.
    /// </summary>
    private Image TopBar() =>
        Ui.Picture(Shapes.Band).Colored(Palette.Ink).Height(136).FillWidth().At(Anchor.Top).Blocking()
            .Padded(new Edges(AvatarSize + Space.Wide, 0, 120, Space.Large))
            .Holding(
                Ui.Row(Space.Medium,
                    Identity(),
                    Ui.Spacer(),
                    Clock(),
                    Ui.Pressable(() => DidevirToolTipView.Instance.Show(), Ui.Chip("didevir", out playerDidevir).Width(272)).Named("didevir"),
                    Ui.Pressable(() => CreditsToolTipView.Instance.Show(), Ui.Chip("credits", out playerCredits).Width(216)).Named("credits"),
                    Ui.Pressable(() => XPToolTipView.Instance.Show(), Ui.Chip("xp", out playerXP).Width(216)).Named("xp reserve"))
                .Fill(),
                Avatar().Floating().At(Anchor.TopLeft, Space.Medium, -Space.Small));

    /// <summary>
    /// The white strip is parked 300 to the left, behind a disc mask 152 * 0.8 = 121.6 wide. Tilted
    /// by 25 degrees it reaches about 72 to either side, so at -300 and at +300 it lies outside the
    /// disc, and it shows while ShowNewLevel sweeps it across.
    /// </summary>
    private Node Avatar() =>
        Ui.Stack(
            new AvatarPrefab(AvatarSize, isOtherPlayer: false).Named("my profile").As(out playerAvatarPrefab)
                .Set(avatar => avatar.SetOnClick(() => PopupsMng.Instance.ShowProfile(Player))),
            Ui.Stack(
                Ui.Solid(Color.White.WithAlpha(0.7f)).Sized(48, 240).Rotated(-25).Offset(-ShineReach, 0).As(out avatarShineImg))
            .Sized(AvatarSize * 0.8f).With(new Mask(Shapes.Disc)),
            Ui.Pressable(() => AvatarPopupView.Instance.Show(),
                Ui.Picture(Shapes.Knob).Colored(Palette.Raised).Sized(52).Holding(Ui.Icon("edit", 30)))
            .Named("edit avatar").At(Anchor.BottomRight),
            Mark("!", out avatarNotif).At(Anchor.TopRight));

    private Node Identity() =>
        Ui.Column(Space.None,
            Ui.Row(Space.Medium,
                Ui.Title(TypeSize.Label + 6).OneLine().AtMost(300).As(out playerName),
                Ui.Slot(36, 36).As(out playerCertificationImg),
                Ui.Caption().OneLine().AtMost(200).As(out playerRank)),
            Ui.Row(Space.Medium,
                Ui.Stack(Ui.Bar(Palette.Power, out playerXpBarImg).As(out xpBarRT)).Width(XpBarWidth).Clipped(),
                Ui.Title().Colored(Palette.Power).As(out playerLevel)))
        .Aligned(Anchor.Left);

    /// <summary>
    /// The time label is declared inside the row and then passed to GameTimeDisplay, which works
    /// because the row is built before the arguments of With are evaluated. GameTimeDisplay also
    /// receives ShowDaytime, which puts the sun or the moon in the empty slot.
    /// </summary>
    private Pressable Clock() =>
        Ui.Pressable(ShowEQPopup,
            Ui.Row(Space.Small,
                Ui.Slot(48, 48).As(out daytimeImg),
                Ui.Title().Width(96).As(out Label time)))
        .Padded(Space.Small).Named("clock").With(new GameTimeDisplay(time, ShowDaytime));

    /// <summary>
    /// The click handlers are lambdas, so Scene is looked up at the press and not while the tree is
    /// built. The right padding of 496 leaves room for the Play button, 440 wide, which sits in its
    /// own stack in the corner. Play also answers Return at view priority; the chat popup binds the
    /// same key at popup priority.
    /// </summary>
    private Image BottomBar() =>
        Ui.BottomBand(height: 208,
            Ui.Row(Space.Small,
                MainButton("Collection", "cards", () => Scene.OnCollection()),

                MainButton("Market", "market", () => Scene.OnMarket()),

                MainButton("Missions", "missions", () => Scene.OnMissions())
                    .Holding(Mark("!", out missionsIcon), Tag("Black market", Palette.Violet, out bmIcon)),

                MainButton("Community", "users", () => Scene.OnCommunity())
                    .Holding(Ui.Badge(out messagesNotificationsText).Hidden().As(out messagesBadge)),

                MainButton("Shop", "shop", () => Scene.OnShop()).As(out shopBtn)
                    .Holding(Mark("%", out promoIcon), Tag("New cards", Palette.Damage, out nbIcon)))
            .Fill(new Edges(Space.Wide, Space.Wide, 496, Space.Small)),
            Ui.Stack(
                Ui.Button("Play", () => Scene.OnPlay(), Tone.Action, size: TypeSize.Banner).Set(it => it.Sound = "button_play")
                    .OnKey(Key.Return, KeyPriority.View, () => Scene.OnPlay())
                    .Fill().As(out playButtonRT))
            .Sized(440, 208).At(Anchor.BottomRight, -Space.Wide, Space.Wide + Space.Small));

    private static SlabButton MainButton(string text, string icon, Action? onClick) =>
        Ui.Button(text, onClick, icon: icon, size: TypeSize.Label - 2).Set(it => it.Inset = Space.Large).Height(112).FillWidth();

    /// <summary>
    /// The order here is the order in which the entry slides the buttons in, and RefreshShortcuts
    /// hides those that the client parameters leave out. The calendar holds both kinds of drifting
    /// particles, of which RefreshShortcuts shows one.
    /// </summary>
    private Node Shortcuts() =>
        Ui.Column(Space.Medium,
            Shortcut("News", "news", OnNews),
            Shortcut("Help", "help", OnFAQ),
            Shortcut("Chat", "chat", OnDiscord),
            Shortcut("Poll", "poll", OnPoll).Holding(Mark("!", out pollNotification)).As(out pollBtn),
            Shortcut("Collectors", "crown", OnCollectorEvent).As(out crEventBtn),

            Shortcut("Cauldron", "cauldron", OnCauldron).Holding(Mark("!", out workshopNotif))
                .With(new BounceThis() { Enabled = false }, out craftBounce).As(out craftButton),

            Shortcut("Slot machine", "slot-machine", OnSlotMachine).Holding(Mark("!", out slotNotif))
                .With(new BounceThis() { Enabled = false }).With(new SlotMachineButton()).As(out slotMachineBtn),

            Shortcut("Calendar", "gift", () => RewardsCalendarView.Instance?.Show()).As(out adventCalendarGroup).Holding(
                Drift("flake", Palette.Paper, direction: 270).As(out adventCalendarChristmasParticles),
                Drift("spark", Palette.Act, direction: 90).As(out adventCalendarSummerParticles),
                Mark("!", out adventCalendarNotif)))
        .Padded(new Edges(Space.Large, 0, 0, 0));

    private static SlabButton Shortcut(string text, string icon, Action? onClick) =>
        Ui.SmallButton(text, onClick, icon: icon).Sized(264, 68).Set(it => it.Label.Aligned(Anchor.Left).Width(160));

    /// <summary>
    /// Gives the same badge twice: as the return value, to place in the tree, and as mark, to keep
    /// in a field and switch on later. It starts hidden, so it stays unseen until a refresh
    /// activates it.
    /// </summary>
    private static Image Mark(string sign, out Node mark)
    {
        var badge = Ui.Badge(out var label).Hidden().As(out mark);
        label.Text = sign;
        return badge;
    }

    private static Image Tag(string text, Color color, out Node tag) =>
        Ui.Picture(Shapes.Pill).Colored(color).Height(36).Padded(Space.Medium, 0).Floating().At(Anchor.TopLeft, Space.Large, 18)
            .Holding(Ui.Title(text, TypeSize.Least + 2)).Hidden().As(out tag);

    /// <summary>
    /// The direction is a middle value with 20 degrees of spread to either side: 270 gives the
    /// flakes 250 to 290, and 90 gives the sparks 70 to 110.
    /// </summary>
    private static Particles Drift(string shape, Color color, float direction) =>
        new Particles(new ParticleStyle(Resources.Pictures.Get("fx/" + shape))
        {
            Rate = 5,
            Life = (1, 1.8f),
            Speed = (10, 30),
            Size = (12, 24),
            Direction = (direction - 20, direction + 20),
            Color = color,
        }).Fill().Floating();
}
