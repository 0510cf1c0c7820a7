using System.Security.Cryptography;
using Quellix.Sandbox.Teams;

namespace Quellix.Sandbox.State;

/// <summary>Everything that survives a restart. Any public property added here or to an account is saved.</summary>
public sealed class SavedState
{
    private const int FirstId = 1000;

    public string ConsumerKey { get; init; } = RandomNumberGenerator.GetHexString(41, lowercase: true);
    public string ConsumerSecret { get; init; } = RandomNumberGenerator.GetHexString(32, lowercase: true);
    public int LastId { get; set; } = FirstId;
    public List<Account> Accounts { get; init; } = [];
    public List<Token> Tokens { get; init; } = [];

    public List<Duel> Duels { get; init; } = [];
    public MarketState Market { get; init; } = new();
    public TeamBoard Teams { get; init; } = new();

    /// <summary>By card, the serial of the last immortal copy made.</summary>
    public Dictionary<int, int> LastSerials { get; init; } = [];

    /// <summary>An id that no account, deck, battle or offer has had. Ids up to 1000 are left for fixed things.</summary>
    public int NextId() => ++LastId;
}
