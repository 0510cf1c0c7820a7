/*
 * Builds the room's page: the mode panel on the left, and on the right the tabs, one box with the
 * three panels, and the action buttons. The nodes are stored in fields through As, and the rest of
 * the class works by switching and filling them. The players, decks and ranking panels share the
 * same box, and only the players panel starts visible. The page itself starts hidden.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

public partial class RoomView
{
    private const float ModeWidth = 600;
    private const float TabWidth = 240;

    private MotionPopup motionPopup = null!;
    private Node baseGroup = null!, playersGroup = null!, rankingGroup = null!, decksGroup = null!;
    /// <summary>
    /// Each loader and empty note lies in the same stack as its list and starts hidden, so the code
    /// that fills a list also has to switch these.
    /// </summary>
    private Node playerListLoader = null!, playersEmptyNote = null!, rankingLoader = null!, rankingEmptyNote = null!;
    private Node decksEmptyNote = null!;
    private Node modeButtons = null!, teamButtons = null!;
    private Image roomLogoImg = null!, characterImg = null!, vovRankImg = null!;
    private Label modeName = null!, infos1Text = null!, infos2Text = null!, descriptionText = null!, modeInfos = null!;
    private Label vovRankTxt = null!, playerRankText = null!, playerRankingPointsText = null!;
    private BounceThis modeInfosBounce = null!;
    private SlabButton playersBtn = null!, rulesBtn = null!, decksBtn = null!, rankingBtn = null!, formatBtn = null!;
    private SlabButton fightBtn = null!, myTeamBtn = null!, randomTeamBtn = null!, teamBattleRankingBtn = null!;
    private SlabButton autoDeckBtn = null!, newDeckBtn = null!, vovVoteBtn = null!;
    private ScrollView playersInRoomLayout = null!, rankingLayout = null!, decksLayout = null!;

    /// <summary>
    /// The left edge is 96 wider than the right one, which leaves room for the back arrow at the
    /// top left; the top edge clears the top bar. Escape and the arrow both lead to OnBack. The
    /// backArrow variable is assigned while the arguments of Page are evaluated, so it is set by
    /// the time With uses it at the end of the chain.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            Ui.Backdrop(0.88f),
            Ui.Row(Space.Wide,
                ModePanel().Width(ModeWidth).FillHeight().As(out baseGroup),
                Ui.Column(Space.Medium,
                    Tabs(),
                    Ui.Box(Palette.Night, PlayersPanel(), DecksPanel(), RankingPanel()).Fill(),
                    Actions()).Fill())
            .Fill(new Edges(Space.Huge + 96, Ui.TopBarHeight + Space.Medium, Space.Huge, Space.Huge)),
            Ui.IconButton("back", OnBack).At(Anchor.TopLeft).As(out Node backArrow))
        .OnKey(Key.Escape, KeyPriority.Overlay, OnBack)
        .Hidden()
        .With(new MotionPopup(null, backArrow), out motionPopup);

    /// <summary>
    /// The character's stack is clipped because ShowCharacter can scale the picture up to 1.25,
    /// past its frame. The league name is offset by 92 to clear the 88 high league picture in the
    /// same corner. The description has a fixed height and truncates, so a long text cannot push
    /// the buttons below it out of place.
    /// </summary>
    private Image ModePanel() =>
        Ui.Box(Palette.Panel,
            Ui.Column(Space.Medium,
                Ui.Row(Space.Medium,
                    Ui.Slot(96, 96).As(out roomLogoImg),
                    Ui.Column(0,
                        Ui.Title(TypeSize.Heading).Outlined().OneLine().Aligned(Anchor.Left).FillWidth().As(out modeName),
                        Ui.Text(TypeSize.Caption).Colored(Palette.Muted).OneLine().Aligned(Anchor.Left).FillWidth().As(out infos2Text))
                    .FillWidth()).FillWidth(),
                Ui.Stack(
                    Ui.Picture("fx/rays").Colored(Palette.Paper.WithAlpha(0.08f)).Fill(),
                    Ui.Slot(0, 0).Fill().As(out characterImg),
                    Ui.Slot(88, 88).At(Anchor.TopRight).Hidden().As(out vovRankImg),
                    Ui.Title(TypeSize.Caption).Colored(Palette.Yellow).At(Anchor.TopRight, 0, -92).Hidden().As(out vovRankTxt))
                .Height(360).FillWidth().Clipped(),
                Ui.Row(Space.Medium,
                    Ui.Title(TypeSize.Body).OneLine().As(out infos1Text),
                    Ui.Title(TypeSize.Body).Aligned(Anchor.Right).FillWidth().With(new BounceThis(), out modeInfosBounce)
                        .As(out modeInfos)).FillWidth(),
                Ui.Paragraph(TypeSize.Body - 2).Colored(Palette.Paper).Height(176).Set(it => it.Truncates = true).As(out descriptionText),
                Ui.Spacer(),
                Ui.Row(Space.Small,
                    Ui.SmallButton("More info", OnMoreRoomInfos, icon: "help").FillWidth(),
                    Ui.SmallButton("Rules", OnRules, icon: "book").FillWidth().As(out rulesBtn),
                    Ui.SmallButton("Vote", OnVOVVote, icon: "poll").FillWidth().As(out vovVoteBtn)).FillWidth().As(out modeButtons))
            .Fill());

    /// <summary>
    /// The spacer keeps the format button at the right end whichever tabs the mode hides. That
    /// button has a minimum width where the tabs have a fixed one, so a longer text can widen it.
    /// </summary>
    private Node Tabs() =>
        Ui.Row(Space.Small,
            Ui.SmallButton("Players", () => OnPlayers(), icon: "users").Width(TabWidth).As(out playersBtn),
            Ui.SmallButton("Decks", () => OnDecks(), icon: "deck").Width(TabWidth).As(out decksBtn),
            Ui.SmallButton("Ranking", OnRanking, icon: "trophy").Width(TabWidth).As(out rankingBtn),
            Ui.Spacer(),
            Ui.SmallButton("Format", OnClickOnFormat, icon: "filter").AtLeast(TabWidth).Named("format").As(out formatBtn))
        .Height(72).FillWidth();

    /// <summary>
    /// The one panel of the three without Hidden, so it is what the box shows until another tab is
    /// chosen. ShowPlayers and MergePlayers switch the note and the loader that lie over the list.
    /// </summary>
    private Node PlayersPanel() =>
        Ui.Stack(
            Ui.List().As(out playersInRoomLayout),
            Ui.EmptyNote("users", "Nobody is in this room").Hidden().As(out playersEmptyNote),
            Ui.Loader().Hidden().As(out playerListLoader))
        .Fill().As(out playersGroup);

    /// <summary>
    /// The automatic and new deck buttons are kept in fields because InitRoomButtons turns them
    /// off. Presets has no field and simply appears with the panel.
    /// </summary>
    private Node DecksPanel() =>
        Ui.Column(Space.Medium,
            Ui.Stack(
                Ui.List().As(out decksLayout),
                Ui.EmptyNote("deck", "No deck suits this room").Hidden().As(out decksEmptyNote)).Fill(),
            Ui.Row(Space.Medium,
                Ui.SmallButton("Automatic deck", OnAutoDeck, icon: "wand").Width(360).As(out autoDeckBtn),
                Ui.SmallButton("New deck", OnClickOnCreateDeck, icon: "plus").Width(300).As(out newDeckBtn),
                Ui.Spacer(),
                Ui.SmallButton("Presets", OnPresets, icon: "cards").Width(260)).FillWidth())
        .Fill().Hidden().As(out decksGroup);

    /// <summary>
    /// The player's own rank and points stand below the stack and not in the list, so they stay in
    /// view while the list scrolls.
    /// </summary>
    private Node RankingPanel() =>
        Ui.Column(Space.Medium,
            Ui.Stack(
                Ui.List().As(out rankingLayout),
                Ui.EmptyNote("trophy", "Nobody is ranked yet").Hidden().As(out rankingEmptyNote),
                Ui.Loader().Hidden().As(out rankingLoader)).Fill(),
            Ui.Row(Space.Huge,
                Ui.Title(TypeSize.Body).As(out playerRankText),
                Ui.Title(TypeSize.Body).As(out playerRankingPointsText)))
        .Fill().Hidden().As(out rankingGroup);

    /// <summary>
    /// The three team buttons share a row of their own, so InitRoomButtons switches them with one
    /// call. TEAM_DRAFT shows them without the fight button, TUTORIAL shows neither, and other
    /// modes show only the fight button, which the spacer keeps at the right.
    /// </summary>
    private Node Actions() =>
        Ui.Row(Space.Medium,
            Ui.Row(Space.Small,
                Ui.SmallButton("My team", OnMyTeam, icon: "users").As(out myTeamBtn),
                Ui.SmallButton("Random team", OnRandomTeam, icon: "dice").As(out randomTeamBtn),
                Ui.SmallButton("Team ranking", OnTeamDraftRanking, icon: "trophy").As(out teamBattleRankingBtn))
            .As(out teamButtons),
            Ui.Spacer(),
            Ui.Button("Fight", OnFight, Tone.Action, icon: "swords", size: TypeSize.Heading).Set(it => it.Sound = null)
                .Sized(440, 120).As(out fightBtn))
        .Height(120).FillWidth();
}
