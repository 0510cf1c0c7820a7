namespace Quellix.TeamDuel;

public partial class TeamMateInBattleUI
{
    private const float AvatarSize = 120;
    private const float ButtonWidth = 300;

    /// <summary>Beside the side panels, which are this wide from the screen's edge.</summary>
    private const float BesidePanels = 472;

    /// <summary>The bonus titles sit over the middle of the side panels' rows.</summary>
    private const float BonusInset = 300;

    private readonly AvatarPrefab mateAvatar = new(AvatarSize);
    private readonly AvatarPrefab opponentMateAvatar = new(AvatarSize);
    private readonly TeamBonusSide ownBonus = new(isOwnSide: true);
    private readonly TeamBonusSide opponentBonus = new(isOwnSide: false);
    private readonly HelpBubble askedMate = new(Bubble("Help asked!", Palette.Paper));
    private readonly HelpBubble helpBubbleGroup = new(Bubble("Your mate needs help!", Palette.Act));
    private Node mateButtonsGroup = null!, myButtonsGroup = null!, opponentMateAvatarGroup = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Stack(
                Ui.Column(Space.Small,
                    Ui.Button("Ask for help", OnNeedHelp, icon: "help").Width(ButtonWidth).Named("Ask for help"),
                    Ui.Button("Watch my mate", OnWatchMateFight, icon: "eye").Width(ButtonWidth).Named("Watch my mate"))
                    .At(Anchor.Bottom, 0, AvatarSize + Space.Small).Hidden().As(out mateButtonsGroup),
                Ui.Button("Back to my duel", OnWatchMyFight, icon: "back").Width(ButtonWidth).Named("Back to my duel")
                    .At(Anchor.Bottom, 0, AvatarSize + Space.Small).Hidden().As(out myButtonsGroup),
                Ui.Stack(helpBubbleGroup).At(Anchor.Bottom, 0, AvatarSize + Space.Small),
                askedMate.At(Anchor.Bottom, 0, AvatarSize + Space.Small),
                Ui.Pressable(OnAvatarClick, mateAvatar, Ui.Icon("users", 40).At(Anchor.BottomRight))
                    .Sized(AvatarSize).Named("Mate"))
                .Sized(AvatarSize).At(Anchor.BottomLeft, BesidePanels, Space.Medium),
            Ui.Stack(opponentMateAvatar, Ui.Icon("users", 40).At(Anchor.BottomRight))
                .Sized(AvatarSize).At(Anchor.TopLeft, BesidePanels, -Space.Medium).Hidden().As(out opponentMateAvatarGroup),
            ownBonus.At(Anchor.BottomLeft, BonusInset, 240),
            opponentBonus.At(Anchor.TopLeft, BonusInset, -240))
        .Hidden();

    private static Image Bubble(string text, Color color) =>
        Ui.Box(color, Ui.Title(text).Colored(Palette.Ink).Width(ButtonWidth - 2 * Space.Medium)).Width(ButtonWidth);
}
