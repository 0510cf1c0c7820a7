using System.Globalization;
using Quellix.UI;
using static Quellix.Records.EmotesConfig;

namespace Quellix.Community.Chat;

/// <summary>One line of the club chat; a system line has no player (id 0).</summary>
public sealed class ChatBubble : ServerObject
{
    public const string EmoteMark = "@EMOTE:";

    public ChatBubble(Data? data)
        : base(data)
    {
    }

    /// <summary>A pushed line: its JSON as text.</summary>
    public ChatBubble(string json)
        : this(Data.Parse(json))
    {
    }

    [Key("playerID")] public int PlayerID { get; private set; }
    [Key("playerLogin")] public string PlayerLogin { get; private set; } = "";
    [Key("playerLevel")] public int PlayerLevel { get; private set; }
    [Key("timestamp")] public int Timestamp { get; private set; }
    [Key("message")] public string Message { get; private set; } = "";

    public bool IsSystem => PlayerID == 0;

    public string Date => TolvikUtils.GetDateTimeFromTimestamp(Timestamp).ToString("HH:mm:ss", CultureInfo.CurrentCulture);

    /// <summary>The mark and nothing but a number, as the emote buttons send it.</summary>
    public bool IsEmote => EmoteNumber is not null;

    public int EmoteID => EmoteNumber ?? 0;

    /// <summary>Only an emote of the picker has a picture and a sound; any other number shows and plays nothing.</summary>
    public EMOTE? KnownEmote => EmoteNumber is { } number && IsOffered(number) ? (EMOTE)number : null;

    private int? EmoteNumber => Message.Contains(EmoteMark, StringComparison.Ordinal)
        && int.TryParse(Message.Replace(EmoteMark, "", StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;

    public static bool IsOffered(int number) => number > (int)EMOTE.GRUMZ && number <= (int)EMOTE.LEVEL;
}
