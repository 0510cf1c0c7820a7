using System.Globalization;

namespace Quellix.Sandbox;

/// <summary>How a sandbox is started.</summary>
public sealed record SandboxOptions
{
    /// <summary>Holds the saved game, the credentials and the painted pictures.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The loopback port; 0 takes a free one.</summary>
    public int Port { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes every draw of the game repeatable. Tokens and credentials are always random.</summary>
    public int? Seed { get; init; }

    /// <summary>The clans and cards to serve in place of those the game ships with.</summary>
    public Catalogue? Catalogue { get; init; }

    /// <summary>Serves every picture as a few pixels, for runs that draw nothing.</summary>
    public bool TinyPictures { get; init; }

    /// <summary>Leaves the bundles empty, so that a short run has only the pictures painted that it asks for.</summary>
    public bool EmptyBundles { get; init; }

    /// <summary>
    /// After each step, looks for changes that the step made to records it did not reach, which would be saved only once a
    /// later step reaches them, and reports them as failures. It costs what saving everything costs: for tests.
    /// </summary>
    public bool CheckSaves { get; init; }

    /// <summary>The flag that a new guest shows: this machine's region, lower-cased, or "wo" (the world) without one.</summary>
    public string Country { get; init; } = MachineCountry();

    /// <summary>Told, on any thread, when the sandbox itself goes wrong.</summary>
    public Action<string>? Report { get; init; }

    private static string MachineCountry()
    {
        const string World = "wo";
        const string InvariantRegion = "IV";
        var region = RegionInfo.CurrentRegion.TwoLetterISORegionName;
        return region.Length == 2 && region.All(char.IsAsciiLetter) && region != InvariantRegion ? region.ToLowerInvariant() : World;
    }
}
