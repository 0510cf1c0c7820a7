using Quellix.Engine.Drawing;

namespace Quellix.Content.Art;

/// <summary>The parts, colours and bearing that a card's id and clan give its fighter. Levels only reveal more of them.</summary>
internal sealed class Fighter
{
    private const string AnyKind = "any";
    private const char Reserved = '?';
    private const float FavouriteOdds = 0.62f;

    private static readonly Dictionary<(string Kind, string Slot), string[]> Wardrobe = ReadWardrobe();

    private readonly int cardId;
    private readonly string kind;
    private readonly Dictionary<string, string> chosen = [];

    /// <summary>Choices, written "slot/part" or "kind/name", overrule chance; that is how a named character is made.</summary>
    public Fighter(int cardId, ClanLook clan, params string[] choices)
    {
        (this.cardId, Clan) = (cardId, clan);
        foreach (var choice in choices)
            chosen[Drawings.FamilyOf(choice)] = choice[(choice.IndexOf('/') + 1)..];

        kind = chosen.GetValueOrDefault("kind") ?? clan.Kinds[(int)((uint)cardId % clan.Kinds.Count)];
        var dice = Roll("bearing");
        Facing = dice.Chance(0.5f) ? 1 : -1;
        Turn = dice.Between(3, 8);
        Tilt = dice.Between(-8, 7);
        Lean = dice.Between(-4, 4);
        Breadth = ArtTable.Number(Choose("breadth"));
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

        roles["lip"] = Color.Lerp(roles["skin"].Shaded(), Color.Hex(0xD81B55), 0.65f);
        return roles;
    }

    private static Dictionary<(string, string), string[]> ReadWardrobe()
    {
        var wardrobe = new Dictionary<(string, string), string[]>();
        foreach (var row in ArtTable.Rows("art/fighters/wardrobe.tsv"))
        {
            foreach (var kind in ArtTable.Words(row[0]))
                wardrobe[(kind, row[1])] = ArtTable.Words(row[2]);
        }

        return wardrobe;
    }

    private string Choose(string slot)
    {
        if (chosen.TryGetValue(slot, out var choice))
            return choice;

        var choices = Wardrobe.GetValueOrDefault((kind, slot)) ?? Wardrobe[(AnyKind, slot)];
        var favourites = choices.Select(name => name.TrimStart(Reserved)).Distinct()
            .Where(name => Clan.Favourites.Contains($"{slot}/{name}")).ToList();
        var dice = Roll(slot);
        if (favourites.Count > 0 && dice.Chance(FavouriteOdds))
            return chosen[slot] = dice.Pick(favourites);

        return chosen[slot] = dice.Pick(choices.Where(name => name[0] != Reserved).ToList());
    }
}
