using Quellix.Sandbox.Languages;

namespace Quellix.Sandbox.Accounts;

/// <summary>Makes and finds accounts.</summary>
public sealed class AccountService(World world)
{
    private const long GuestDidevir = 5_000;
    private const long GuestCredits = 20;
    private const int GuestReserveXp = 300;

    /// <summary>A prepared account was just made: the moment for a feature to give it a past.</summary>
    public event Action<Account, PreparedAccount>? PreparedAccountMade;

    /// <summary>Every check of a password goes through it, so that wrong ones are slowed down wherever they are tried.</summary>
    public PasswordTries PasswordTries { get; } = new(world);

    /// <summary>In order of creation. A walk through them saves every account it passes, in case it changed one.</summary>
    public IReadOnlyList<Account> All => world.State.Accounts;

    /// <summary>In order of creation, for a walk that changes none of them.</summary>
    public IReadOnlyList<Account> AllToRead => world.State.Accounts.ToRead;

    public Account? Find(int id) => world.State.Accounts.Get(id.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public Account? Find(string name) =>
        world.State.Accounts.Find(account => account.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Finds prepared accounts too that nobody has logged in to yet.</summary>
    public Account? FindOrPrepare(string name) =>
        PreparedAccount.All.FirstOrDefault(known => known.Name.Equals(name, StringComparison.OrdinalIgnoreCase)) is { } prepared
            ? Prepared(prepared)
            : Find(name);

    /// <summary>Marks an account held from an earlier step as one that the current step may change.</summary>
    public void Touch(Account? account)
    {
        if (account is not null)
            world.State.Accounts.Touch(account);
    }

    /// <summary>Whether the account is there, asked without reaching it: its file may have been set aside as damaged.</summary>
    public bool Exists(int id) => world.State.Accounts.HasKey(id.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The account with this id, or a refusal of the call.</summary>
    public Account Get(int id) => Find(id) ?? throw new ApiException("This player does not exist.");

    /// <summary>The players who began as a new player on a client of this sandbox, newest first.</summary>
    public IEnumerable<Account> Guests
    {
        get
        {
            var prepared = PreparedAccount.All.Select(known => Find(known.Name)).OfType<Account>().ToHashSet();
            return AllToRead.Where(account => !account.IsResident && !prepared.Contains(account)).Reverse();
        }
    }

    /// <param name="language">A locale or an "Accept-Language" header: the guest speaks its language from the start.</param>
    public Account CreateGuest(string? language = null)
    {
        var id = world.State.NextId();
        var guest = new Account
        {
            Id = id,
            Name = FreeGuestName(id),
            Didevir = GuestDidevir,
            Credits = GuestCredits,
            Country = world.Options.Country,
            Locale = Messages.Shared.LocaleOf(language),
        };
        return Welcome(guest);
    }

    /// <summary>Whether another account has the name, or a prepared account will have it once it is first asked for.</summary>
    public bool IsNameTaken(string name, Account? by = null) =>
        Find(name) is { } other && other != by
        || PreparedAccount.All.Any(prepared => prepared.Name.Equals(name, StringComparison.OrdinalIgnoreCase)
            && (by is null || Find(prepared.Name) != by));

    // A player may already have renamed themselves after a guest to come: a name is one player's.
    private string FreeGuestName(int id)
    {
        var name = $"Guest{id}";
        for (var other = 2; IsNameTaken(name); other++)
            name = $"Guest{id}_{other}";
        return name;
    }

    /// <summary>The sandbox's own player of this name, made with no cards when first asked for.</summary>
    public Account Resident(string name, int level) => Find(name) ?? Add(new Account
    {
        Id = world.State.NextId(),
        Name = name,
        Level = level,
        IsResident = true,
        IsFightDone = true,
    });

    public Account Prepared(PreparedAccount prepared)
    {
        if (Find(prepared.Name) is { } existing)
            return existing;

        var account = Welcome(new Account
        {
            Id = world.State.NextId(),
            Name = prepared.Name,
            Email = $"{prepared.Name.Replace(' ', '.').ToLowerInvariant()}@example.org",
            Level = prepared.Level,
            BattlePoints = Enumerable.Range(1, prepared.Level - 1).Sum(Experience.ToLeave),
            League = prepared.League,
            Didevir = prepared.Didevir,
            Credits = prepared.Credits,
            IsFightDone = true,
            AreObjectivesDone = true,
            Security = { ExternalAccountTypes = { 1, 3 } },
        });
        new StartingCards(world, account).GivePast(prepared);
        foreach (var skill in prepared.RiftSkills)
            account.Rift.Learn(skill);
        PreparedAccountMade?.Invoke(account, prepared);
        return account;
    }

    private Account Welcome(Account account)
    {
        account.ReserveXp = GuestReserveXp;
        account.LastLoginDay = Calendar.IndexOf(Calendar.Day, world.Now);
        new StartingCards(world, Add(account)).GiveStarter();
        return account;
    }

    private Account Add(Account account)
    {
        var cards = world.Catalogue.Cards;
        account.AvatarCardId = cards[world.Random.Next(cards.Count)].Id;
        world.State.Accounts.Add(account);
        return account;
    }
}
