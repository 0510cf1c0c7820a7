using System.Globalization;
using System.Text.Json.Serialization;
using Quellix.Sandbox.Advent;
using Quellix.Sandbox.Shop;
using Quellix.Sandbox.Slots;

namespace Quellix.Sandbox.Accounts;

/// <summary>A player and all that the player owns, as it is saved.</summary>
public sealed class Account : ISavedRecord
{
    public required int Id { get; init; }

    /// <summary>Never holds a colon: pushes use it as their separator.</summary>
    public required string Name { get; set; }

    /// <summary>Played by the sandbox: a bot, a teacher or a trader.</summary>
    public bool IsResident { get; init; }

    public string Country { get; set; } = "fr";
    public string Locale { get; set; } = "en";
    public string Bio { get; set; } = "";
    public string Email { get; set; } = "";

    /// <summary>Set while the address waits for its owner to follow the link sent to it.</summary>
    public string? EmailConfirmation { get; set; }

    /// <summary>Never the password itself: see <see cref="Passwords"/>.</summary>
    public string? PasswordHash { get; set; }
    public string AvatarFrame { get; set; } = "best";

    /// <summary>The card whose fighter is the player's picture, until the player uploads one.</summary>
    public int AvatarCardId { get; set; }

    public string? UploadedPicture { get; set; }

    /// <summary>Counts uploads, so that each one gets a new address even when its file is an old one.</summary>
    public int PictureVersion { get; set; }

    public int Level { get; set; } = 1;

    /// <summary>The experience gathered within the current level.</summary>
    public int LevelPoints { get; set; }

    public long BattlePoints { get; set; }
    public string Grade { get; set; } = Grades.First;

    /// <summary>The VOV league, 1 to 6; 0 while unranked.</summary>
    public int League { get; set; }

    public long Didevir { get; set; }
    public long Credits { get; set; }
    public int ReserveXp { get; set; }

    /// <summary>Until it is set, the client starts with the tutorial fight.</summary>
    public bool IsFightDone { get; set; }

    public bool AreObjectivesDone { get; set; }

    /// <summary>The last day on which the daily login reward was given.</summary>
    public long LastLoginDay { get; set; }

    /// <summary>Keys that the next player answer carries as true, once: "showWelcomeBackPopup" and the like.</summary>
    public HashSet<string> PendingPopups { get; init; } = [];

    /// <summary>By card id.</summary>
    public Dictionary<int, Holding> Holdings { get; init; } = [];

    public List<Certificate> Certificates { get; init; } = [];
    public List<Deck> Decks { get; init; } = [];
    public int CurrentDeckId { get; set; }
    public int MaxDecks { get; set; } = 10;

    /// <summary>By mission id.</summary>
    public Dictionary<int, MissionProgress> Missions { get; init; } = [];

    public Craft? Craft { get; set; }
    public SeasonStanding Season { get; set; } = new();
    public AdventRecord Advent { get; set; } = new();
    public RiftProfile Rift { get; init; } = new();
    public ShopRecord Shop { get; init; } = new();
    public SlotRecord Slots { get; init; } = new();
    public int UnreadMessages { get; set; }
    public int UnreadNotifications { get; set; }
    public Mailbox Mailbox { get; init; } = new();
    public ArenaRecord Arena { get; init; } = new();

    public SecuritySettings Security { get; init; } = new();

    /// <summary>The ids of the players this one follows.</summary>
    public HashSet<int> Followed { get; init; } = [];

    string ISavedRecord.SaveKey => Id.ToString(CultureInfo.InvariantCulture);

    IEnumerable<long> ISavedRecord.Ids =>
    [
        Id, .. Decks.Select(deck => (long)deck.Id), .. Mailbox.Notices.Select(notice => (long)notice.Id),
        .. Mailbox.Threads.SelectMany(thread => thread.Letters.Select(letter => letter.Id).Append(thread.Id)),
    ];

    [JsonIgnore]
    public bool IsEmailConfirmed => Email != "" && EmailConfirmation is null;

    [JsonIgnore]
    public Deck? CurrentDeck => Decks.Find(deck => deck.Id == CurrentDeckId);

    public int Owned(CardCopy copy) => Holdings.GetValueOrDefault(copy.Id)?.Counts.GetValueOrDefault(copy.CountKey) ?? 0;

    /// <summary>Takes Didevir, or refuses the call.</summary>
    public void Pay(long didevir)
    {
        ApiException.ThrowIf(didevir > Didevir, "You do not have enough Didevir.");
        Didevir -= didevir;
    }
}
