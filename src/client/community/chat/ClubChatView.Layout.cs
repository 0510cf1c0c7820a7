/*
 * Lays out the club chat in two layers: the window with its line list and input row, and above it
 * the emote picker with an area around it that closes it. The page and the picker start hidden;
 * the page is shown through MotionPopup, while the picker's nodes go to EmotePicker. Escape is
 * registered for the picker one priority above the window, so that the picker closes first.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Community.Chat;

public partial class ClubChatView
{
    private const float WindowWidth = 760;
    private const int PickerColumns = 6;
    private const int PickerRows = 5;
    /// <summary>
    /// With 6 columns and 5 rows and no gaps, the picker grid measures 648 by 540.
    /// </summary>
    private const float PickerCell = 108;
    /// <summary>
    /// Limits what is typed in the field; an emote is sent without passing through it.
    /// </summary>
    private const int LineLength = 300;

    // Below the corner buttons, which stay in reach.
    private const float WindowTop = 132;

    /// <summary>
    /// A fill of 0 shows nothing until a cooldown starts. Build lays the disc over the emote button
    /// and makes it ignore the pointer, so that clicks still reach the button.
    /// </summary>
    private readonly Image emoteCooldownImg = Ui.Picture(Shapes.Disc).Colored(Palette.Ink.WithAlpha(0.7f))
        .Set(it => (it.FillMethod, it.FillAmount) = (ImageFill.Radial, 0));

    private MotionPopup motionPopup = null!;
    private ScrollView chatLayout = null!;
    private TextField chatInputField = null!;
    private Node emotesLayout = null!, emoteButtons = null!, closeEmotesBtn = null!;

    /// <summary>
    /// The closing area comes after the window and before the picker box, so it covers the first
    /// but not the second. Picker is read only inside lambdas, because creating it needs nodes that
    /// are still being assigned here.
    /// </summary>
    protected override Node Build() =>
        Ui.Page(
            Ui.Page(
                Ui.Veil(0.5f).With(new Button(Hide)),
                Ui.Row(0,
                    Ui.Spacer(),
                    Ui.Box(Palette.Night,
                    Ui.Column(Space.Medium,
                        Ui.Row(Space.Medium,
                            Ui.Icon("club", 56),
                            Ui.Title("Club chat", TypeSize.Heading).Aligned(Anchor.Left).FillWidth(),
                            Ui.IconButton("close", Hide, size: 68).Named("close")).FillWidth(),
                        Ui.Well(Ui.List(Space.Medium).Named("chat lines").As(out chatLayout)).Fill(),
                        Ui.Row(Space.Medium,
                            Ui.Field("Say something").Named("chat field").As(out chatInputField)
                                .Set(it => it.MaxLength = LineLength).Set(it => it.Submitted += _ => OnSend()),
                            Ui.Stack(Ui.IconButton("emote", OnEmotesLayout).Named("emotes"), emoteCooldownImg.Fill(Space.Small).Set(it => it.Node.IgnoresPointer = true)),
                            Ui.IconButton("send", OnSend, Tone.Action).Named("send line"))
                        .FillWidth())
                    .Fill(Space.Large))
                    .Width(WindowWidth).FillHeight().As(out Image window))
                .Fill(new Edges(0, WindowTop, Space.Wide, Space.Wide)),
                Ui.Area(() => Picker.Close()).OnKey(Key.Escape, KeyPriority.Chat + 1, () => Picker.Close()).Hidden().As(out closeEmotesBtn),
                Ui.Box(Palette.Panel,
                    Ui.Grid(new Vector2(PickerCell), 0, PickerColumns).Sized(PickerCell * PickerColumns, PickerCell * PickerRows)
                        .As(out emoteButtons))
                .At(Anchor.BottomRight, -Space.Wide - Space.Large, 200).Hidden().As(out emotesLayout))
            .OnKey(Key.Escape, KeyPriority.Chat, Hide)
            .Hidden()
            .AddComponent(new MotionPopup(window.Node)).As(out motionPopup));
}
