using System.Security.Cryptography;
using System.Text.Json.Serialization;

namespace Quellix.Sandbox.Accounts;

/// <summary>A request token, which a login binds to an account, or the access token it is then traded for.</summary>
public sealed class Token : ISavedRecord
{
    private const int Length = 32;

    public string Key { get; init; } = RandomNumberGenerator.GetHexString(Length, lowercase: true);
    public string Secret { get; init; } = RandomNumberGenerator.GetHexString(Length, lowercase: true);
    public bool IsAccess { get; init; }
    public int? AccountId { get; set; }

    /// <summary>Set at an access token's first call since the start, which lets go of the request token it was traded for.</summary>
    [JsonIgnore]
    public bool HasSigned { get; set; }

    string ISavedRecord.SaveKey => Key;

    IEnumerable<long> ISavedRecord.Ids => [];

    /// <summary>In Unix seconds.</summary>
    public long IssuedAt { get; init; }

    /// <summary>The key of the access token this request token was traded for, until that token signs its first call.</summary>
    public string? TradedFor { get; set; }
}
