namespace Quellix.Sandbox.Progression;

/// <summary>The things that missions count.</summary>
public enum Deed
{
    PlayDuel,
    WinDuel,

    /// <summary>A lesson of the Dojo won for the first time; the first fight is no lesson.</summary>
    WinLesson,
    KnockOut,
    WinRound,
    DealDamage,
    EvolveCard,
    SaveDeck,
    SellToMirva,
    BuyOnMarket,
    CraftCard,
    BuyPack,
    FinishMission,
    ReachLevel,
}
