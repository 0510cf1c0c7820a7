namespace Quellix.Sandbox.Rift.Runs;

/// <summary>
/// The kind of one modifier set of a stage. Environments, weathers and difficulties share this one number space, as on
/// the wire.
/// </summary>
public enum SetKind
{
    Vornish = 1,
    Glenvaxes = 2,
    Tollocks = 3,
    Crumbolt = 4,
    Tembril = 5,
    Wind = 6,
    Fog = 7,
    Blizzard = 8,
    Rain = 9,
    OpponentLivesBoosted = 10,
    OpponentCardsBoosted = 11,
    OpponentLivesReduced = 12,
    HiddenEnvironment = 13,
    HiddenWeather = 14,
    HiddenDifficulty = 15,
    Storm = 16,
    Brimmots = 17,
    Gullocks = 18,
    Laostrav = 19,
    Esquarro = 20,
    Quibbord = 21,
    Sandstorm = 22,
    OpponentMoreShieldLessLives = 23,
    MagneticStorm = 24,
    AshClouds = 25,
    AuroraBorealis = 26,
    Radioactivity = 27,
}
