/*
 * Maps a reward's type to a shared label, icon and colour. Of picks one of the static instances,
 * and callers such as RewardPrefab compare them by reference, so a kind must not be created anew
 * for each reward.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.Content.Art;

namespace Quellix.Progression;

/// <summary>How a kind of reward that is no card is named and drawn.</summary>
public sealed class RewardKind(string? label, string icon, Color color)
{
    public static readonly RewardKind Other = new(null, "gift", Palette.Muted);
    public static readonly RewardKind BattlePoints = new(T._TAG("Battle Points"), "medal", Palette.Damage);
    public static readonly RewardKind Didevir = new(T._TAG("Didevir"), "didevir", Palette.Act);
    public static readonly RewardKind Credits = new(T._TAG("Credits"), "credits", Palette.Power);
    public static readonly RewardKind MissionPoints = new(T._TAG("Mission points"), "star", Palette.Violet);
    public static readonly RewardKind CharacterXP = new(T._TAG("Character XP"), "xp", Palette.Life);
    /// <summary>
    /// Has its own icon and colour but no label, so callers must handle the null apart from Other.
    /// </summary>
    public static readonly RewardKind RiftXP = new(null, "rift", Palette.Violet);

    /// <summary>In English; null for a kind that goes by the server's name for it.</summary>
    public string? Label => label;

    public Color Color => color;

    public Picture? Icon => Resources.Pictures.Get("icons/" + icon);

    /// <summary>
    /// Made at first use and then kept by the instance, which all rewards of the kind share.
    /// </summary>
    public Picture? LargeIcon => field ??= ArtShelf.Symbol("icons/" + icon, scale: 2.5f);

    /// <summary>
    /// The type is lowercased first, so a pattern matches only if it is in lower case:
    /// "MissionPoints" finds "missionpoints". A null or unknown type gives Other.
    /// </summary>
    public static RewardKind Of(Reward reward) => reward.Type?.ToLowerInvariant() switch
    {
        "playerxp" or RewardsConfig.TYPE_PLAYER_XP or "battlepoints" => BattlePoints,
        RewardsConfig.TYPE_DIDEVIR => Didevir,
        RewardsConfig.TYPE_CREDITS => Credits,
        "missionpoints" => MissionPoints,
        "characterxp" => CharacterXP,
        "theriftxp" => RiftXP,
        _ => Other,
    };
}
