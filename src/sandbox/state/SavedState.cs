using System.Security.Cryptography;
using System.Text.Json.Serialization;
using Quellix.Sandbox.Community.Club;
using Quellix.Sandbox.Slots;
using Quellix.Sandbox.Teams;

namespace Quellix.Sandbox.State;

/// <summary>
/// Everything that survives a restart. Any public property added here or to an account is saved. What grows with the
/// players is kept on shelves, whose records are saved one by one; the rest is saved whole at every step that changes it.
/// </summary>
public sealed class SavedState
{
    private const int FirstId = 1000;

    public string ConsumerKey { get; set; } = RandomNumberGenerator.GetHexString(41, lowercase: true);
    public string ConsumerSecret { get; set; } = RandomNumberGenerator.GetHexString(32, lowercase: true);
    public int LastId { get; set; } = FirstId;

    // Filled, not replaced, when a game file of old that held them is read.
    [JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
    public Shelf<Account> Accounts { get; } = new("accounts");

    [JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
    public Shelf<Token> Tokens { get; } = new("tokens");

    [JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
    public Shelf<Duel> Duels { get; } = new("duels");

    public MarketState Market { get; init; } = new();
    public TeamBoard Teams { get; init; } = new();
    public UniquePrize SlotPrize { get; init; } = new();
    public ClubRecord Club { get; init; } = new();

    /// <summary>By card, the serial of the last immortal copy made.</summary>
    public Dictionary<int, int> LastSerials { get; init; } = [];

    internal IEnumerable<IShelf> Shelves => [Accounts, Tokens, Duels, Market.Offers, Market.Trades];

    /// <summary>An id that no account, deck, battle or offer has had. Ids up to 1000 are left for fixed things.</summary>
    public int NextId() => ++LastId;
}
