using static Quellix.Records.RarityConfig;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts.Run;

/// <summary>How a run card dresses: its frame colour, the edition of its ground and the picture's material.</summary>
public sealed record RiftCardLook(Color Frame, string? Edition, string PictureMaterial, bool Blazes)
{
    private const string Regular = "regularPictureMaterial";
    private const string Prismatic = "prismaticPictureMaterial";
    private const string Unique = "uniquePictureMaterial";

    // The ground of a card of no state, and that of a stated one, by what the card is.
    private static readonly Dictionary<FACTION, (string? Plain, string? Stated)> Grounds = new()
    {
        [FACTION.LEADER] = (null, "knight"),
        [FACTION.OCULUS] = (null, "void"),
    };

    // A collector card's ground follows its edition.
    private static readonly Dictionary<string, string> CollectorGrounds = new()
    {
        [STATE_PRISMATIC] = "golden",
        [STATE_MYTHIC] = "sapphire",
        [STATE_FROST] = "frost",
        [STATE_WONDER] = "wonder",
    };

    public static RiftCardLook Of(RiftCard card)
    {
        var stated = !string.IsNullOrEmpty(card.State);
        var kind = KindOf(card);
        var frame = GetFactionColor((int)kind);
        var edition = Grounds.TryGetValue(kind, out var ground) ? stated ? ground.Stated : ground.Plain : stated ? "prismatic" : null;
        if (card.IsZuvivaz && card.State == STATE_PRISMATIC)
            edition = "andromeda";
        else if (card.Rarity == RARITIES.COLLECTOR && CollectorGrounds.TryGetValue(card.State, out var collector))
            edition = collector;

        var blazes = card.State == STATE_PRISMATIC && (card.IsLeader || card.IsZuvivaz || card.IsOculus);
        return new RiftCardLook(frame, edition, PictureOf(card), blazes);
    }

    // Leaders, Oculus cards and the cards of no faction share one frame.
    private static FACTION KindOf(RiftCard card) => card switch
    {
        { IsLeader: true } => FACTION.LEADER,
        { IsOculus: true } => FACTION.OCULUS,
        { FactionID: (int)FACTION.NONE } => FACTION.LEADER,
        _ => (FACTION)card.FactionID,
    };

    private static string PictureOf(RiftCard card) => card.State switch
    {
        STATE_MYTHIC or STATE_FROST or STATE_WONDER => Unique,
        STATE_PRISMATIC when card.Rarity == RARITIES.COLLECTOR || card.IsLeader || card.IsZuvivaz || card.IsOculus => Unique,
        STATE_PRISMATIC => Prismatic,
        _ => Regular,
    };
}
