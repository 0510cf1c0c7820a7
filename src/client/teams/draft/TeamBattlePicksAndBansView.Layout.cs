/*
 * Builds the draft popup: four player panels and the team's emotes on one side, the turn text,
 * clan grid and action buttons on the other. The buttons call the handlers of the view's other
 * half, which later shows the ban pair or the pick pair according to the step. Closing the popup
 * goes through Hide, so the music and any open warning end with it.
 */
using Quellix.Content;
using Quellix.Teams.Emotes;
using Quellix.UI;

namespace Quellix.Teams.Draft;

public partial class TeamBattlePicksAndBansView
{
    private const float PopupWidth = 1840;
    private const float SideWidth = 640;
    private const float GridHeight = 560;
    private static readonly Vector2 ChipCell = new(168, 200);

    /// <summary>
    /// The order is a contract with RefreshPlayers, which zips these panels with its seats: 0 and 1
    /// are the own team, 2 and 3 the opponents. Build puts them under the matching captions.
    /// </summary>
    private readonly DraftPlayerPanel[] panels = [new(0), new(1), new(2), new(3)];
    private MotionPopup motionPopup = null!;
    private TeamEmotesUI teamEmotesUI = null!;
    private Node clansZone = null!;
    /// <summary>
    /// Its content may hold clan chips only, as Chips expects a ClanSelectorPrefab on each child.
    /// </summary>
    private ScrollView clansLayout = null!;
    private Label clansTitleText = null!, picksBansTimerText = null!, randomOrFinishLabel = null!;
    private SlabButton banBtn = null!, skipBtn = null!, pickBtn = null!, randomOrFinishPickBtn = null!;
    private BounceThis turnBounce = null!;

    protected override Node Build() =>
        Ui.Page(
            Ui.Popup(Ui.Title("Clan draft", TypeSize.Heading), Hide, PopupWidth,
                Ui.Row(Space.Large,
                    Ui.Column(Space.Medium,
                        Ui.Caption("Your team").Aligned(Anchor.Left),
                        panels[0], panels[1],
                        Ui.Caption("Opponents").Aligned(Anchor.Left),
                        panels[2], panels[3],
                        new TeamEmotesUI().As(out teamEmotesUI))
                    .FillWidth(),
                    Ui.Column(Space.Medium,
                        Ui.Title(TypeSize.Body).Colored(Palette.Power).With(new BounceThis(1.04f)).Named("turn")
                            .As(out picksBansTimerText),
                        Ui.Paragraph(TypeSize.Body).As(out clansTitleText),
                        Ui.Scroll(Ui.Grid(ChipCell, Space.Medium, 3)).As(out clansLayout).Height(GridHeight).FillWidth(),
                        Ui.Row(Space.Medium,
                            Ui.Button("Ban", OnBanClan, Tone.Danger, icon: "ban").As(out banBtn),
                            Ui.Button("Skip", OnSkipBanClan, icon: "skip").As(out skipBtn),
                            Ui.Button("Pick", OnPickClans, Tone.Action, icon: "check").As(out pickBtn),
                            Ui.Button("Random", OnRandomOrFinishPickClans, icon: "dice").As(out randomOrFinishPickBtn)))
                    .Width(SideWidth).As(out clansZone)).FillWidth())
            .As(out motionPopup));

    /// <summary>
    /// Both lookups need the widgets that Build assigns. The bounce is the one attached to the turn
    /// text, which the timer enables on the local player's turn only.
    /// </summary>
    protected override void OnCreate()
    {
        turnBounce = picksBansTimerText.Node.Get<BounceThis>()!;
        randomOrFinishLabel = randomOrFinishPickBtn.Label;
    }
}
