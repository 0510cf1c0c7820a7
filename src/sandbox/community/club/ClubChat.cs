using Quellix.Sandbox.Languages;

namespace Quellix.Sandbox.Community.Club;

/// <summary>
/// The club's chat. Every line, the sender's own included, reaches the members online as a push; the history keeps the
/// latest lines, so that it stays small enough to be saved whole.
/// </summary>
public sealed class ClubChat
{
    public const int KeptLines = 150;
    public const int MaxLineLength = 300;

    /// <summary>Each line goes to every member online: a flood from one speaker waits, as letters do, however fast it types.</summary>
    public const int LinesAtOnce = 10;

    public static readonly TimeSpan LineEvery = TimeSpan.FromSeconds(2);

    private readonly World world;

    internal ClubChat(World world)
    {
        this.world = world;
        world.Pushes.Connected += OnConnected;
    }

    public IReadOnlyList<ChatLine> History => world.State.Club.Lines;

    public void Say(Account speaker, string message)
    {
        var text = message.Trim();
        ApiException.ThrowIf(text == "", "Your line is empty.");
        ApiException.ThrowIf(text.Length > MaxLineLength, $"A line holds at most {MaxLineLength} characters.");
        var line = new ChatLine(speaker.Id, speaker.Name, speaker.Level, world.Now, text);
        Keep(line);
        Broadcast(Push.ClubChatLine, line);
    }

    /// <summary>A line of the club itself, such as a player's arrival, which that player reads in the history.</summary>
    public void Announce(string message, Account? about = null)
    {
        var line = new ChatLine(0, ClubRecord.Name, 0, world.Now, message);
        Keep(line);
        Broadcast(Push.ClubChatSystemLine, line, about);
    }

    private void Keep(ChatLine line)
    {
        var lines = world.State.Club.Lines;
        lines.Add(line);
        if (lines.Count > KeptLines)
            lines.RemoveRange(0, lines.Count - KeptLines);
    }

    /// <summary>The line as a member reads it: the club's own and a resident's in the member's language.</summary>
    public ChatLine ReadBy(Account reader, ChatLine line) => line with
    {
        Message = line.PlayerId == 0
            ? Messages.Shared.Translate(line.Message, reader.Locale)
            : world.Residents.ReadBy(reader, line.PlayerId, line.Message),
    };

    // Each member's session gets the line in that member's language.
    private void Broadcast(Push push, ChatLine line, Account? except = null)
    {
        var members = world.Accounts.AllToRead.Where(account => !account.IsResident && account != except && world.Pushes.IsOnline(account.Id));
        foreach (var member in members)
            world.Pushes.Send(member.Id, push, Wire.ToObject(ReadBy(member, line).ToJson()).ToJsonString());
    }

    private void OnConnected(Account account) => world.Pushes.Send(account.Id, Push.ClubChatAvailable);
}
