/*
 * Holds the residents' texts in English and draws among them with the Random that the caller
 * passes in. ResidentCircle takes the cast, the welcome texts, the answers, the chat lines and the
 * toasts from here. Translation happens later, when a text is read or sent to a listener, so
 * nothing here depends on a language.
 */
namespace Quellix.Sandbox.Community.Residents;

/// <summary>What the residents say.</summary>
internal static class ResidentLines
{
    public const string WelcomeSubject = "Welcome to the Lantern Row";

    /// <summary>
    /// The amounts 300 and 10 repeat ResidentCircle.WelcomeGift, which is what the claim grants, so
    /// the two must change together.
    /// </summary>
    public const string WelcomeNotice =
        "The club of the Lantern Row has taken you in. Here is a small gift to start with: 300 icon:zembraz and 10 icon:credits.";

    /// <summary>
    /// The order matters: ResidentCircle takes index 0 as the host who welcomes players, and adds
    /// the index to its base level of 31, so the entry at index 1 is asked for with level 32.
    /// </summary>
    public static readonly (string Name, string Country)[] Cast =
    [
        ("Oriel Vashti", "it"), ("Tamsin Crowle", "gb"), ("Brannoc Fell", "ie"), ("Sefa Ondrunne", "gh"),
    ];

    private static readonly string[] Lines =
    [
        "Anyone up for a training duel?", "The tourney is on again, good luck everyone!", "Just pulled a prismatic from a pack!",
        "Which clan do you all play these days?", "Night fights are the best fights.", "@EMOTE:3", "@EMOTE:12",
        "Remember to claim your daily box.", "The Rift ate my lives again.", "Good games tonight, thanks all.",
    ];

    private static readonly string[] Answers =
    [
        "Thanks for your letter! See you in the club chat.", "Good to hear from you. Fancy a duel some time?",
        "I read it twice. Keep at it, you are doing well!", "Ha, I agree. Let us talk more in the club.",
    ];

    /// <summary>
    /// Both names also stand in Cast, so a resident renamed there must be renamed here.
    /// </summary>
    private static readonly string[] Streamers = ["Tamsin Crowle", "Brannoc Fell"];

    public static string WelcomeLetter(string name) =>
        $"Hello {name}! I look after the newcomers of our club. Ask me anything here, and say hello in the club chat: "
        + "the button is in the top right corner.";

    /// <summary>A forum message and a post of the host, as the server's markup links them.</summary>
    public static string ForumNotice(int hostId, string hostName) =>
        $"{hostName} answered you on the forum: forummessage:41:7:{Wire.Base64("read the answer")} "
        + $"and posted on their page: spotpost:{hostId}:{Wire.Base64("see the post")}";

    /// <summary>
    /// The upper bound of Next is exclusive, so the index stays in range and the last line can
    /// still be drawn.
    /// </summary>
    public static string ChatLine(Random random) => Lines[random.Next(Lines.Length)];

    public static string Answer(Random random) => Answers[random.Next(Answers.Length)];

    /// <summary>
    /// Next(4) gives 0 to 3, so each kind comes up about one time in four, with 3 falling to the
    /// last arm. A null text is passed on by ResidentCircle without translation. The speaker's name
    /// is used only in the last arm.
    /// </summary>
    public static (int Type, string? Text) Toast(Random random, string speaker) => random.Next(4) switch
    {
        0 => (Toasts.LiveVideo, Streamers[random.Next(Streamers.Length)]),
        1 => (Toasts.BotAvailable, "Training"),
        2 => (Toasts.CommunityEvent, null),
        _ => (Toasts.ImmortalWon, $"{speaker}'s immortal card"),
    };
}
