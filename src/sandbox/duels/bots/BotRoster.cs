/*
 * Holds the fixed tables of bot accounts and tells whether an account is one of them. That takes
 * both the resident flag and an exact name, so another account with a bot's name does not count.
 */
namespace Quellix.Sandbox.Duels.Bots;

/// <summary>The sandbox's own duellists.</summary>
internal static class BotRoster
{
    /// <summary>
    /// Sparring partners give only a name and a level, and so get "fr" and league 0.
    /// </summary>
    public sealed record Entry(string Name, int Level, string Country = "fr", int League = 0);

    /// <summary>They pass for players: they fill the rooms, the queues and the rankings.</summary>
    public static readonly Entry[] Regulars =
    [
        new("Quillon", 7, "fr", League: 1),
        new("mossy_tam", 11, "gb", League: 1),
        new("Dagny Roux", 16, "be", League: 1),
        new("Kettlejack", 23, "us", League: 2),
        new("Ines do Vale", 29, "pt", League: 2),
        new("Fennwick77", 34, "de", League: 2),
        new("Orsolo", 42, "it", League: 3),
        new("Nightjar Wu", 55, "ca", League: 3),
        new("Bruma", 68, "es", League: 4),
        new("Tarn Ekdahl", 83, "nl", League: 4),
        new("Zofia Wren", 104, "pl", League: 5),
        new("Hoshimi", 141, "jp", League: 6),
    ];

    /// <summary>The training room's opponents, who are openly computers.</summary>
    public static readonly Entry[] SparringPartners =
    [
        new("Straw Dummy", 1),
        new("Padded Peg", 5),
        new("Clockwork Coach", 15),
        new("Iron Sensei", 40),
    ];

    /// <summary>
    /// Names are compared with case, so after a renaming here an account under the old name no
    /// longer matches.
    /// </summary>
    public static bool IsSparringPartner(Account account) =>
        account.IsResident && SparringPartners.Any(entry => entry.Name == account.Name);

    public static bool IsRegular(Account account) => account.IsResident && Regulars.Any(entry => entry.Name == account.Name);
}
