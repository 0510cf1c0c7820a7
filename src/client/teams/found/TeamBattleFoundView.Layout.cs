/*
 * Lays out the ready check for a found team battle and captures the elements for its count, timer
 * and button. A click on Ready and the Return key both lead to OnReady. OnCreate then finishes
 * what Build cannot express inline, and it reads fields that Build assigns, so Build has to run
 * first.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Teams.Found;

public partial class TeamBattleFoundView
{
    private const float PopupWidth = 960;

    private MotionPopup motionPopup = null!;
    private Label readyText = null!;
    private SlabButton readyBtn = null!;
    private BounceThis bounce = null!;
    private Image timerBarImg = null!;
    private Node frame = null!;

    protected override Node Build() =>
        Ui.Page(
            // It stays until the battle starts or is called off: neither a click beside it nor Escape closes it.
            Ui.Popup(Ui.Title("Team battle found", TypeSize.Heading), static () => { }, PopupWidth,
                Ui.Row(Space.Large,
                    Ui.Icon("users", 96).Colored(Palette.Power),
                    Ui.Icon("swords", 72),
                    Ui.Icon("users", 96).Colored(Palette.Damage)),
                Ui.Paragraph("Both teams are here. Confirm that you are ready before the time runs out.").Aligned(Anchor.Top),
                Ui.Title(TypeSize.Heading).Named("ready count").As(out readyText),
                Ui.Bar(Palette.Power, out timerBarImg, height: 32).Named("step timer"),
                Ui.Row(Space.Medium,
                    Ui.Spacer(),
                    Ui.Button("Ready", OnReady, Tone.Action, icon: "check").With(new BounceThis()).As(out readyBtn)
                        .OnKey(Key.Return, KeyPriority.Popup, OnReady),
                    Ui.Spacer()).FillWidth())
            .As(out motionPopup));

    protected override void OnCreate()
    {
        // The BounceThis was attached inline in Build, so it is fetched back from the button's
        // node here.
        bounce = readyBtn.Node.Get<BounceThis>()!;
        frame = motionPopup.Zone!;
        // The popup's close action is empty, so its close button would do nothing and is hidden.
        // It is found by node name, and First throws if no button is named "close", so the name
        // must stay in step with Ui.Popup.
        frame.GetAllInChildren<SlabButton>(includeInactive: true).First(button => button.Node.Name == "close").SetActive(false);
    }
}
