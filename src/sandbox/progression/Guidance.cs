namespace Quellix.Sandbox.Progression;

/// <summary>Where the button of a suggested mission takes the player.</summary>
public enum Guidance
{
    None = 0,
    BuyOnMarket = 2,
    FinishMission = 3,
    EvolveCard = 4,
    PlayTutorial = 5,
    BuyPack = 6,
    FightTraining = 7,
    FightTourney = 8,
    FightVov = 9,
    FightSurvivor = 10,
    SellToMirva = 14,
}
