/*
 * Builds the mates' panel at the left edge of the duel screen and holds the elements that the rest
 * of the class shows, hides and fills. The own mate's slot hangs from the bottom left and the
 * opponent mate's from the top left, with the two bonus titles and the emotes between them. The
 * page and its optional groups start hidden: Show reveals the page, and the opponent's slot only
 * if there is an opponent mate. A click on the own slot's avatar opens one of the two button
 * groups or closes them.
 */
using Quellix.Community;
using Quellix.Content;
using Quellix.Teams.Emotes;
using Quellix.UI;

namespace Quellix.TeamDuel;

public partial class TeamMateInBattleUI
{
    private const float AvatarSize = 112;
    private const float ButtonWidth = 300;
    private const float NameWidth = 200;

    /// <summary>The mates sit between the side panels, clear of the turn banner and of the hands.</summary>
    private const float MateHeight = 300;

    /// <summary>
    /// Counted down from the top edge, hence negated in Build, while MateHeight counts up from the
    /// bottom.
    /// </summary>
    private const float OpponentMateHeight = 272;

    /// <summary>The bonus titles share the strip between the two mates' avatars.</summary>
    private const float OwnBonusHeight = -84;

    /// <summary>
    /// An offset from the middle of the left edge with up positive, so from the top down come this
    /// title (110), the emotes (16) and the own title (-84).
    /// </summary>
    private const float OpponentBonusHeight = 110;

    /// <summary>The emotes sit between the two mates' avatars, above the own bonus.</summary>
    private const float EmotesHeight = 16;

    private readonly AvatarPrefab mateAvatar = new(AvatarSize);
    private readonly AvatarPrefab opponentMateAvatar = new(AvatarSize);
    private readonly Label mateNameText = MateName();
    private readonly Label opponentMateNameText = MateName();
    private readonly TeamBonusSide ownBonus = new(isOwnSide: true);
    /// <summary>
    /// The flag changes only the wording of the SURESHOT title; the HUD that the icons fly to is
    /// chosen by the caller of ShowAbility.
    /// </summary>
    private readonly TeamBonusSide opponentBonus = new(isOwnSide: false);
    private readonly HelpBubble askedMate = new(Bubble("Help asked!", Palette.Paper));
    private readonly TeamEmotesUI teamEmotesUI = new(inFight: true);
    private readonly HelpBubble helpBubbleGroup = new(Bubble("Your mate needs help!", Palette.Act));
    /// <summary>
    /// Assigned by As(out ...) while Build runs, so Show and the click handlers can be used only
    /// after it.
    /// </summary>
    private Node mateButtonsGroup = null!, myButtonsGroup = null!, opponentMateAvatarGroup = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Stack(
                Ui.Pressable(OnAvatarClick, mateAvatar, MateMark()).Sized(AvatarSize).Named("Mate"),
                mateNameText.At(Anchor.Left, AvatarSize + Space.Small, 0),
                Beside(Ui.Column(Space.Small,
                    Ui.Button("Ask for help", OnNeedHelp, icon: "help").Width(ButtonWidth).Named("Ask for help"),
                    Ui.Button("Watch my mate", OnWatchMateFight, icon: "eye").Width(ButtonWidth).Named("Watch my mate")).Width(ButtonWidth))
                    .Hidden().As(out mateButtonsGroup),
                Beside(Ui.Button("Back to my duel", OnWatchMyFight, icon: "back").Width(ButtonWidth).Named("Back to my duel"))
                    .Hidden().As(out myButtonsGroup),
                Beside(Ui.Stack(helpBubbleGroup).Sized(ButtonWidth, AvatarSize)),
                Beside(Ui.Stack(askedMate).Sized(ButtonWidth, AvatarSize)))
                .Sized(AvatarSize).At(Anchor.BottomLeft, Space.Medium, MateHeight),
            Ui.Stack(
                opponentMateAvatar,
                MateMark(),
                opponentMateNameText.At(Anchor.Left, AvatarSize + Space.Small, 0))
                .Sized(AvatarSize).At(Anchor.TopLeft, Space.Medium, -OpponentMateHeight).Hidden().As(out opponentMateAvatarGroup),
            teamEmotesUI.At(Anchor.Left, Space.Medium, EmotesHeight),
            ownBonus.At(Anchor.Left, Space.Medium, OwnBonusHeight),
            opponentBonus.At(Anchor.Left, Space.Medium, OpponentBonusHeight))
        .Hidden();

    /// <summary>The buttons and bubbles open to the right of the avatar, over the name.</summary>
    private static T Beside<T>(T element)
        where T : Element => element.At(Anchor.Left, AvatarSize + Space.Small, 0);

    private static Label MateName() => Ui.Title(TypeSize.Body).OneLine().Aligned(Anchor.Left).Width(NameWidth);

    private static Image MateMark() => Ui.Icon("users", 40).At(Anchor.BottomRight, 4, -4);

    /// <summary>
    /// The text is narrower than the box by two Space.Medium, which leaves a margin inside the
    /// bubble.
    /// </summary>
    private static Image Bubble(string text, Color color) =>
        Ui.Box(color, Ui.Text(text, TypeSize.Label).Colored(Palette.Ink).Width(ButtonWidth - 2 * Space.Medium)).Width(ButtonWidth);
}
