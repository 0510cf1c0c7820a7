/*
 * Lays out the greeting for a returning player: a veil over the screen and a dialog with a gift,
 * the greeting, four buttons that lead to pages worth reading, and OK. The page starts hidden.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression;

public partial class WelcomeBackPopupView
{
    /// <summary>
    /// The dialog alone, without the veil, so that the pop scales it while the veil keeps covering
    /// the screen.
    /// </summary>
    private Node popup = null!;
    private Translatable welcomeBackText = null!;

    /// <summary>
    /// A touch on the veil, Escape, Return and the OK button all end in OnBack, so the popup closes
    /// the same way from each.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            Ui.Veil().With(new Button(OnBack)),
            Ui.Dialog(Ui.Title("Welcome back", TypeSize.Heading), width: 1040,
                Ui.Stack(
                    Ui.Picture("fx/rays").Colored(Palette.Act.WithAlpha(0.7f)).Sized(360).With(new Spinner(6)),
                    Ui.Icon("gift", 160)).Height(240).FillWidth(),
                Ui.Title(TypeSize.Heading).Colored(Palette.Act).FillWidth().With(new Translatable(), out welcomeBackText),
                Ui.Paragraph("While you were away, the city has changed. Here is what to read to catch up.").Aligned(Anchor.Top),
                Ui.Row(Space.Medium,
                    Ui.SmallButton("What's new", OnTimeline, icon: "news").FillWidth(),
                    Ui.SmallButton("Deck formats", OnDecks, icon: "deck").FillWidth(),
                    Ui.SmallButton("Rules", OnRules, icon: "book").FillWidth(),
                    Ui.SmallButton("Chat", OnDiscord, icon: "chat").FillWidth()).FillWidth(),
                Ui.Button("OK", OnBack, Tone.Action).Width(320).OnKey(Key.Return, KeyPriority.Popup, OnBack))
            .As(out popup))
        .OnKey(Key.Escape, KeyPriority.Popup, OnBack)
        .Hidden();
}
