/*
 * Lays out the vote popup and captures the popup, button and timer bar that the rest of the class
 * shows, enables and drains, so those fields are null until Build has run.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Teams.Forfeit;

public partial class TeamBattleForfeitView
{
    private const float PopupWidth = 900;

    private MotionPopup motionPopup = null!;
    private SlabButton forfeitBtn = null!;
    private Image timerBarImg = null!;

    /// <summary>
    /// The popup's close action is Hide, which only hides it: dismissing the popup sends no vote.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            Ui.Popup(Ui.Title("Forfeit vote", TypeSize.Heading), Hide, PopupWidth,
                Ui.Row(Space.Large, Ui.Icon("flag", 96).Colored(Palette.Damage),
                    Ui.Paragraph("Your team is voting to give up the whole team battle. It ends only if both of you agree.")
                        .FillWidth()).FillWidth(),
                Ui.Bar(Palette.Damage, out timerBarImg, height: 32).Named("vote timer"),
                Ui.Row(Space.Medium,
                    Ui.Spacer(),
                    Ui.Button("Forfeit", OnForfeit, Tone.Danger, icon: "flag").As(out forfeitBtn),
                    Ui.Spacer()).FillWidth())
            .As(out motionPopup));
}
