namespace Quellix.Sandbox.Accounts;

/// <summary>An account that the login page offers. It is made when first chosen, and then lives like any other.</summary>
public sealed record PreparedAccount(string Name, string Description, int Level, long Didevir, long Credits, int CollectedPercent)
{
    public static readonly PreparedAccount Rookie =
        new("Pipwick", "Fresh from the first lesson, with a starter deck.", 2, 5_000, 20, 0);

    public static readonly PreparedAccount Regular =
        new("Harlow Venn", "A few weeks in, with a third of the cards and some savings.", 18, 60_000, 150, 33);

    public static readonly PreparedAccount Veteran =
        new("Ysolde Karr", "A veteran: every mode open, a large collection, every edition.", 120, 25_000_000, 2_500, 90)
        {
            League = 4,
            HasEveryEdition = true,
            RiftSkills =
            [
                Rift.RiftSkills.Map, Rift.RiftSkills.Reinforcements[0], Rift.RiftSkills.ShieldPerk, Rift.RiftSkills.CommonPaths,
                Rift.RiftSkills.UncommonPaths,
            ],
        };

    public static IReadOnlyList<PreparedAccount> All { get; } = [Veteran, Regular, Rookie];

    public int League { get; init; }

    public bool HasEveryEdition { get; init; }

    /// <summary>The Rift skills learnt in runs before, which also spare the player the first run's tutorial.</summary>
    public IReadOnlyList<int> RiftSkills { get; init; } = [];
}
