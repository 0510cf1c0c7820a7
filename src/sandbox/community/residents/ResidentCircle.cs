using Quellix.Sandbox.Community.Messaging;
using Quellix.Sandbox.Languages;

namespace Quellix.Sandbox.Community.Residents;

/// <summary>
/// The sandbox's own players of the club: they welcome each new player with a letter, a notification and a follow,
/// answer the letters they get, and now and then talk in the club chat or announce something while a player whom they
/// have welcomed is online.
/// </summary>
public sealed class ResidentCircle
{
    private const int ResidentLevel = 31;

    private static readonly Reward[] WelcomeGift = [Reward.Didevir(300), Reward.Credits(10)];

    private readonly World world;

    internal ResidentCircle(World world)
    {
        this.world = world;
        world.Opened += Schedule;
        world.Mail.ResidentWritten += OnWritten;
    }

    /// <summary>How often a resident speaks in the club while a player is online.</summary>
    public TimeSpan ChatterEvery { get; set; } = TimeSpan.FromMinutes(3);

    /// <summary>How long a resident takes to answer a letter.</summary>
    public TimeSpan AnswerAfter { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>Welcomes a player once. Residents and the players of the login page's list alike.</summary>
    public void Greet(Account account)
    {
        if (account.IsResident || account.Mailbox.IsGreeted)
            return;

        account.Mailbox.IsGreeted = true;
        var host = Resident(0);
        world.Mail.Write(host, account, ResidentLines.WelcomeSubject, ResidentLines.WelcomeLetter(account.Name));
        world.Notices.Post(account, "Welcome to Zembra City", ResidentLines.WelcomeNotice, WelcomeGift);
        world.Notices.Post(account, "News from the forum", ResidentLines.ForumNotice(host.Id, host.Name));
        host.Followed.Add(account.Id);
        world.Club.Announce($"{account.Name} joined the club.", account);
    }

    /// <summary>
    /// What a resident wrote, in the reader's language; anybody else's words as they are. Kept in English, a resident's
    /// words follow the reader into any language they choose later.
    /// </summary>
    public string ReadBy(Account reader, int writerId, string text) =>
        world.Accounts.Find(writerId) is { IsResident: true } ? Messages.Shared.Translate(text, reader.Locale) : text;

    private Account Resident(int index)
    {
        var (name, country) = ResidentLines.Cast[index % ResidentLines.Cast.Length];
        var resident = world.Accounts.Resident(name, ResidentLevel + index);
        resident.Country = country;
        return resident;
    }

    private void OnWritten(Account sender, Account resident, MailThread thread)
    {
        if (sender.IsResident)
            return;

        var (senderId, residentId, conversationId) = (sender.Id, resident.Id, thread.Id);
        world.After(AnswerAfter, () =>
        {
            var (writer, reader) = (world.Accounts.Find(residentId), world.Accounts.Find(senderId));
            if (writer is null || reader is null || !writer.Mailbox.Threads.Exists(own => own.Id == conversationId))
                return;

            world.Mail.Reply(writer, conversationId, senderId, ResidentLines.Answer(world.Random));
        });
    }

    private void Schedule() => world.After(ChatterEvery, () =>
    {
        var listeners = world.Accounts.AllToRead
            .Where(account => account.Mailbox.IsGreeted && world.Pushes.IsOnline(account.Id)).ToList();
        if (listeners.Count > 0)
            Chatter(listeners);
        Schedule();
    });

    private void Chatter(List<Account> listeners)
    {
        var speaker = Resident(world.Random.Next(ResidentLines.Cast.Length));
        if (world.Random.Next(4) == 0)
        {
            var (type, text) = ResidentLines.Toast(world.Random, speaker.Name);
            foreach (var listener in listeners)
                world.Toasts.Send(listener, type, text is null ? null : ReadBy(listener, speaker.Id, text));
            return;
        }

        world.Club.Say(speaker, ResidentLines.ChatLine(world.Random));
    }
}
