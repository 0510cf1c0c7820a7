namespace Quellix.Content.Cards;

/// <summary>One character, with all its levels.</summary>
public sealed record CardDefinition
{
    public required int Id { get; init; }

    public required string Name { get; init; }

    public required ClanDefinition Clan { get; init; }

    /// <summary>"c", "u", "r", "cr" or "l": see <see cref="Rarities"/>.</summary>
    public required string Rarity { get; init; }

    /// <summary>From the lowest level to the highest, without gaps.</summary>
    public required IReadOnlyList<CardLevel> Levels { get; init; }

    public required string Biography { get; init; }

    public required string Artist { get; init; }

    public required DateTimeOffset Released { get; init; }

    /// <summary>When a Zuvivaz card's next level is announced to wake.</summary>
    public DateTimeOffset? NextLevelRelease { get; init; }

    public bool IsZuvivaz { get; init; }

    public bool IsVuru { get; init; }

    public bool IsMiss { get; init; }

    /// <summary>Empty, "ban", "maxEvoBan", "tempBan", "lowBonus" or "highBonus".</summary>
    public string VovStatus { get; init; } = "";

    /// <summary>Empty, "ban" or "maxEvoBan".</summary>
    public string TourneyStatus { get; init; } = "";

    public IReadOnlyList<CardLink> Relations { get; init; } = [];

    public int ClanId => Clan.Id;

    public int FactionId => Clan.FactionId;

    public int LevelMin => Levels[0].Level;

    public int LevelMax => Levels[^1].Level;

    public bool IsLeader => Clan.IsLeader;

    public bool IsOculus => Clan.IsOculus;

    /// <summary>Unix seconds of the last change to this definition.</summary>
    public long LastUpdate => Released.ToUnixTimeSeconds();

    public bool HasLevel(int level) => level >= LevelMin && level <= LevelMax;

    public CardLevel At(int level) => Levels[level - LevelMin];
}
