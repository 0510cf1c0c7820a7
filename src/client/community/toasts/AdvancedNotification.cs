using Quellix.App;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Community.Toasts;

/// <summary>One toast of general interest, compared by value so that a toast already waiting is not queued twice.</summary>
public readonly record struct AdvancedNotification
{
    // Wire types 1 to 10, in order; any other shows the new-bloods toast.
    private static readonly TYPE[] WireTypes =
    [
        TYPE.NEW_BLOODS_AVAILABLE, TYPE.VERSUS_EVENT_AVAILABLE, TYPE.COMMUNITY_EVENT_AVAILABLE, TYPE.BOT_AVAILABLE,
        TYPE.LIVE_AVAILABLE, TYPE.ZUVIVAZ_AVAILABLE, TYPE.IMMORTAL_WON, TYPE.IMMORTAL_BOT_AVAILABLE,
        TYPE.IMMORTAL_SLOT_AVAILABLE, TYPE.IMMORTAL_MISSION_AVAILABLE,
    ];

    public AdvancedNotification(int wireType, string valueDisplayed)
    {
        Type = wireType >= 1 && wireType <= WireTypes.Length ? WireTypes[wireType - 1] : TYPE.NEW_BLOODS_AVAILABLE;
        ValueDisplayed = valueDisplayed;
    }

    public enum TYPE
    {
        IMMORTAL_BOT_AVAILABLE,
        IMMORTAL_SLOT_AVAILABLE,
        IMMORTAL_MISSION_AVAILABLE,
        IMMORTAL_WON,
        BOT_AVAILABLE,
        LIVE_AVAILABLE,
        NEW_BLOODS_AVAILABLE,
        ZUVIVAZ_AVAILABLE,
        VERSUS_EVENT_AVAILABLE,
        COMMUNITY_EVENT_AVAILABLE,
    }

    public TYPE Type { get; }

    public string ValueDisplayed { get; }

    /// <summary>From push 37: a wire type, then optionally ":" and a text in Base64. Null unless the type is a number.</summary>
    public static AdvancedNotification? FromPayload(string payload) => payload.Split(':') switch
    {
        [var type, ..] when !PushMessage.IsNumber(type, out _) => null,
        [var type] => new AdvancedNotification(Raw.Int(type), ""),
        [var type, var text, ..] => new AdvancedNotification(Raw.Int(type), TolvikText.Base64Decode(text)),
        _ => null,
    };

    /// <summary>The toast's text, translated; what came from the server shows literally.</summary>
    public string Text()
    {
        var shown = RichText.Escape(ValueDisplayed);
        return Type switch
        {
            TYPE.IMMORTAL_BOT_AVAILABLE => T._("An IMMORTAL card available in {0}", T._("Fight")),
            TYPE.IMMORTAL_SLOT_AVAILABLE => T._("An IMMORTAL card available in {0}", T._("Slot machine")),
            TYPE.IMMORTAL_MISSION_AVAILABLE => T._("An IMMORTAL card available in {0}", T._("Mission")),
            TYPE.IMMORTAL_WON => T._("{0} has been won", shown),
            TYPE.BOT_AVAILABLE => T._("A bot is available in {0}", shown.Length == 0 ? " " + T._("Fight") : shown),
            TYPE.LIVE_AVAILABLE => T._("A live video by {0} is available right now!", shown),
            TYPE.ZUVIVAZ_AVAILABLE => T._("ZUVIVAZ {0} can finally evolve!", shown),
            TYPE.VERSUS_EVENT_AVAILABLE => T._("A versus event is available in game rooms!"),
            TYPE.COMMUNITY_EVENT_AVAILABLE => T._("A community event is available!"),
            _ => T._("New bloods release is finally here!"),
        };
    }
}
