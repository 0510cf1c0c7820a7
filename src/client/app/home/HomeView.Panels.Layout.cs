/*
 * Builds the latest news panel, the news list, the chat invitation and the note on the clan's day
 * and night bonus. Each method returns a piece for Build to place, and stores in fields the
 * labels, pictures and nodes that the handlers need later. The article, the picture and the bonus
 * text are filled in when the news has loaded or the note opens.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.App;

public partial class HomeView
{
    private Node latestNewsGroup = null!, noNewsNote = null!, popupEQ = null!, eqBubble = null!, dayEQ = null!, nightEQ = null!;
    private Label latestNewsTitleText = null!, latestNewsContentText = null!, eqText = null!;
    private Node newsImgRT = null!;
    private Image newsImg = null!;
    private MotionPopup newsPopup = null!, discordGroup = null!;
    private ScrollView newsList = null!;
    private Translatable discordText = null!;

    /// <summary>
    /// The picture sits in a stack of its own, newsImgRT, so that it can slide apart from the text;
    /// the right padding of 180 leaves it room.
    /// </summary>
    private Pressable LatestNews() =>
        Ui.Pressable(OnNews,
            Ui.Panel(
                Ui.Column(Space.None,
                    Ui.Title("News", TypeSize.Body).Colored(Palette.Damage),
                    Ui.Title().OneLine().Aligned(Anchor.Left).FillWidth().As(out latestNewsTitleText),
                    Ui.Paragraph(TypeSize.Caption).Colored(Palette.Muted).Set(it => it.Truncates = true).Fill()
                        .As(out latestNewsContentText))
                .Aligned(Anchor.TopLeft).Fill(new Edges(0, 0, 180, 0)))
            .Fill(),
            Ui.Stack(Ui.Slot(198, 220).At(Anchor.BottomRight, -12, 12).As(out newsImg)).Fill().As(out newsImgRT))
        .Height(232).FillWidth().Named("latest news");

    /// <summary>
    /// The empty note and the list share one stack, and OnNews shows the note when there is no
    /// news.
    /// </summary>
    private MotionPopup NewsPopup() =>
        Ui.Popup(Ui.Title("News", TypeSize.Heading), OnCloseNews, width: 1440,
            Ui.Stack(
                Ui.EmptyNote("news", "No news yet").As(out noNewsNote),
                Ui.List(Space.Medium).As(out newsList))
            .Height(760).FillWidth());

    private MotionPopup ChatPopup() =>
        Ui.Popup(Ui.Title("Community", TypeSize.Heading), OnCloseDiscord, width: 1320,
            Ui.Row(Space.Wide,
                Ui.Picture("characters/mirva").Sized(396, 440),
                Ui.Paragraph(TypeSize.Caption + 2).With(new Translatable(), out discordText))
            .FillWidth(),
            Ui.Button("Join the chat", OnDiscordLink, Tone.Action, icon: "chat")
                .OnKey(Key.Return, KeyPriority.Popup, OnDiscordLink));

    /// <summary>
    /// The area behind the box closes the note when it is pressed, as Escape does. eqBubble is the
    /// box alone, so ShowEQPopup can scale it without shrinking that area.
    /// </summary>
    private Node DayAndNightNote() =>
        Ui.Page(
            Ui.Area(HideEQPopup),
            Ui.Box(Palette.Night,
                Ui.Row(Space.Large,
                    Ui.Picture("Clans/esquarro/logofull").Sized(128),
                    Ui.Column(Space.Small,
                        Ui.Title("Esquarro bonus by day").Colored(Palette.Act).As(out dayEQ),
                        Ui.Title("Esquarro bonus by night").Colored(Palette.Power).As(out nightEQ),
                        Ui.Paragraph(TypeSize.Caption + 2).As(out eqText))
                    .Aligned(Anchor.Left).FillWidth())
                .FillWidth())
            .Width(720).At(Anchor.TopRight, -600, -128).As(out eqBubble))
        .OnKey(Key.Escape, KeyPriority.Popup, HideEQPopup)
        .Hidden();
}
