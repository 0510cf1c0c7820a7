/*
 * Lays out the season announcement: a dark background over the screen and, above it, a dialog with
 * a trophy, the season's text and a row of buttons. The page starts hidden.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression;

public partial class NewSeasonPopupView
{
    /// <summary>
    /// Kept outside canvasGroup because the two fade to different values: the background stops at
    /// 0.6, the dialog at 1.
    /// </summary>
    private Image backgroundImg = null!;
    private Node canvasGroup = null!;
    private SlabButton discordBtn = null!, vovVoteBtn = null!, okBtn = null!;
    private Label text = null!;

    /// <summary>
    /// Vote and chat sit at the same offset, 225 to the left, so only one of them may show at a
    /// time. OK starts 225 to the right, and PlaceOk moves it.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            Ui.Solid(Palette.Ink).Fill().Blocking().As(out backgroundImg),
            Ui.Page(
                Ui.Dialog(Ui.Title("New season", TypeSize.Heading), width: 1180,
                    Ui.Stack(
                        Ui.Picture("fx/rays").Colored(Palette.Violet).Sized(420).With(new Spinner(5)),
                        Ui.Icon("trophy", 180)).Height(240).FillWidth(),
                    Ui.Stack(
                        Ui.Paragraph().Aligned(Anchor.Top).As(out text),
                        Ui.Area(OnPointerClick).Named("season text")).FillWidth().AtLeast(0, 300),
                    Ui.Stack(
                        Ui.Button("Vote", OnVOVVote, icon: "poll").Width(360).Offset(-OkBeside, 0).As(out vovVoteBtn),
                        Ui.Button("Join the chat", OnDiscord, icon: "chat").Width(420).Offset(-OkBeside, 0).As(out discordBtn),
                        Ui.Button("OK", OnClose, Tone.Action).Width(320).Offset(OkBeside, 0).As(out okBtn))
                    .Height(Ui.ControlHeight).FillWidth()))
            .As(out canvasGroup))
        .OnKey(Key.Escape, KeyPriority.Popup, OnClose)
        .OnKey(Key.Return, KeyPriority.Popup, OnClose)
        .Hidden();
}
