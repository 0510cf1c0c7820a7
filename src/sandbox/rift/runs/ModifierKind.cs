namespace Quellix.Sandbox.Rift.Runs;

/// <summary>The kind of one stage modifier, numbered as it travels.</summary>
public enum ModifierKind
{
    Unknown = 0,
    PowerUp = 1,
    PowerDown = 2,
    WinRate = 3,
    NoBonus = 4,
    LivesUpPerRound = 5,
    LivesDownPerRound = 6,
    LivesUp = 7,
    LivesDown = 8,
    NoSwitch = 9,
    BasePowerUp = 10,
    PicksDown = 11,
    Damages = 12,
    VariableWinRate = 13,
    EvoDown = 14,
    HiddenWinRate = 15,
    PowerDisabled = 16,
}
