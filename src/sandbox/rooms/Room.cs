namespace Quellix.Sandbox.Rooms;

/// <summary>The game modes that have rooms, numbered as they travel.</summary>
public enum Mode
{
    FreeFight = 1,
    Training = 2,
    Vov = 3,
    Survivor = 4,
    Events = 5,
    Tutorial = 6,
    Tourney = 10,
    TeamDraft = 20,
}

/// <summary>The lobby of a mode, and the terms of the duels fought there.</summary>
public sealed record Room(int Id, Mode Mode, string Name, DeckFormat Format, int MinLevel, string Description)
{
    public int Life { get; init; } = 12;

    /// <summary>How often a duel here has a weather.</summary>
    public int WeatherPercent { get; init; }

    /// <summary>Scales the Didevir that a duel here pays.</summary>
    public int PursePercent { get; init; } = 100;

    /// <summary>The card whose fighter stands for the room in the list of events.</summary>
    public string? Mascot { get; init; }
}
