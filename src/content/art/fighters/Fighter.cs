using Quellix.Engine.Drawing;

namespace Quellix.Content.Art;

/// <summary>The parts, colours and bearing that a card's id and clan give its fighter. Levels only reveal more of them.</summary>
internal sealed class Fighter
{
    private const char Reserved = '?';
    private const float FavouriteOdds = 0.62f;

    // A hat, a mask or gear on the back makes the silhouette: if most of a clan shared one, they would look alike.
    private const float FavouriteOutlineOdds = 0.36f;

    private readonly int cardId;
    private readonly string kind;
    private readonly Dictionary<string, string> chosen = [];

    /// <summary>Choices, written "slot/part" or "kind/name", overrule chance; that is how a named character is made.</summary>
    public Fighter(int cardId, ClanLook clan, IEnumerable<string> choices)
    {
        (this.cardId, Clan) = (cardId, clan);
        foreach (var choice in choices)
            chosen[Drawings.FamilyOf(choice)] = choice[(choice.IndexOf('/') + 1)..];

        kind = chosen.GetValueOrDefault("kind") ?? Wardrobe.KindOf(cardId, clan);
        var dice = Roll("bearing");
        Facing = dice.Chance(0.5f) ? 1 : -1;
        Turn = dice.Between(4, 9);
        Tilt = dice.Between(-10, 8);
        Lean = dice.Between(-4, 4);
        Breadth = ArtTable.Number(Choose("breadth"));
    }

    public Fighter(int cardId, string clanCode)
        : this(cardId, ClanLooks.For(clanCode), Wardrobe.CastFor(cardId))
    {
    }

    public ClanLook Clan { get; }

    /// <summary>1, or -1 for a mirrored figure.</summary>
    public int Facing { get; }

    /// <summary>How far the features sit from the middle of the face, which reads as a turned head.</summary>
    public float Turn { get; }

    public float Tilt { get; }

    public float Lean { get; }

    public float Breadth { get; }

    /// <summary>Each choice has dice of its own, so that a new part in one slot leaves the other slots as they were.</summary>
    public Dice Roll(string choice) => new($"{Clan.Code}/{choice}", cardId);

    /// <summary>The drawing worn in a slot, or null.</summary>
    public string? Part(string slot)
    {
        var hatted = Choose("hat") != "none";
        var name = slot switch
        {
            "hair" when hatted => Choose("hat-hair"),
            "trim" when hatted => "none",
            _ => Choose(slot),
        };
        return name == "none" ? null : $"fighter/{slot}/{name}";
    }

    public Dictionary<string, Color> Colours()
    {
        var dice = Roll("colours");
        var (primary, secondary) = (Clan.Primary.HueShifted(dice.Between(-10, 10)), Clan.Secondary);
        var swapped = dice.Chance(0.35f);
        var roles = new Dictionary<string, Color>
        {
            ["main"] = swapped ? secondary : primary,
            ["second"] = swapped ? primary : secondary,
            ["glow"] = Clan.Glow,
        };
        foreach (var role in (string[])["skin", "locks", "iris", "cloth", "metal"])
        {
            var name = Choose(role);
            roles[role] = roles.TryGetValue(name, out var clanColour) ? clanColour : Inks.Of(name);
        }

        var sleeve = Wardrobe.For(Choose("clothes"), "sleeve")[0];
        roles["sleeve"] = roles.TryGetValue(sleeve, out var worn) ? worn : Inks.Of(sleeve);
        roles["lip"] = Color.Lerp(roles["skin"].Shaded(), Color.Hex(0xD81B55), 0.65f);
        return roles;
    }

    private string Choose(string slot)
    {
        if (chosen.TryGetValue(slot, out var choice))
            return choice;

        var choices = Wardrobe.For(kind, slot);
        var favourites = choices.Select(name => name.TrimStart(Reserved)).Distinct()
            .Where(name => Clan.Favourites.Contains($"{slot}/{name}")).ToList();
        var dice = Roll(slot);
        if (favourites.Count > 0 && dice.Chance(slot is "hat" or "mask" or "gear" ? FavouriteOutlineOdds : FavouriteOdds))
            return chosen[slot] = dice.Pick(favourites);

        return chosen[slot] = dice.Pick(choices.Where(name => name[0] != Reserved).ToList());
    }
}
