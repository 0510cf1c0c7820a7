namespace Quellix.Rifts;

// The names, colours and descriptions of factions, paths and stages. Tagged texts are translated by whoever shows them.
public static partial class RiftConfig
{
    private const string GrumzSprite = "<sprite name=\"grumz\">";

    private static readonly Dictionary<FACTION, (string Name, Color Color)> Factions = new()
    {
        [FACTION.GUARDIAN] = ("Guardians", Color.Hex(0x4798FF)),
        [FACTION.MORVANE] = ("Morvanes", Color.Hex(0xF19E00)),
        [FACTION.ACTIVIST] = ("Activists", Color.Hex(0x75FF7B)),
        [FACTION.PSYCHO] = ("Psychos", Color.Hex(0xE1E1E1)),
        [FACTION.SUPERNATURAL] = ("Supernaturals", Color.Hex(0xDAFF00)),
        [FACTION.TECHNOPHILE] = ("Technophiles", Color.Hex(0xD200FF)),
        [FACTION.LEADER] = ("Leaders", Color.Hex(0x800D29)),
        [FACTION.OCULUS] = ("Oculus", Color.White),
    };

    public static string GetFactionName(int factionID) =>
        Factions.TryGetValue((FACTION)factionID, out var faction) ? faction.Name : "Unknown";

}
