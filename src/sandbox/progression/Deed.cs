namespace Quellix.Sandbox.Progression;

/// <summary>The things that missions count.</summary>
public enum Deed
{
    PlayDuel,
    WinDuel,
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
