namespace Quellix.UI;

/// <summary>What a 3D card can wear besides its face, from back to front.</summary>
public enum CardMark
{
    // Behind the card.
    ColdAura,
    GlamAura,
    ArcadeAura,
    PlayedEffect,
    HoverEffect,
    FuryEffect,
    OverdoseEffect,

    // Under its texts.
    AbilityAdvantageEffect,
    BonusAdvantageEffect,
    AbilityProtectedEffect,
    BonusProtectedEffect,

    // Over it.
    MtSparkles,
    CrSparkles,
    PrismaticSparkles,
    AndromedaSparkles,
    KnightBlazeSparkles,
    VoidSparkles,
    ColdParticles,
    GlamParticles,
    ArcadeParticles,
    ZuvivazSleepingEffect,
    AbilityBlockedEffect,
    BonusBlockedEffect,
    AbilityGrumzCheckOk,
    AbilityGrumzCheckCrossed,
    BonusGrumzCheckOk,
    BonusGrumzCheckCrossed,
    PreviouslyPlayedEffect,
    SelectedEffect,
    VovBan,
    VovMaxEvoBan,
    VovTempBan,
    VovLowBonus,
    VovHighBonus,
    TourneyBan,
    TourneyMaxEvoBan,
    OwnedCountGroup,
    PriceGroup,
    NoPriceGroup,
    GrumzUsedBg,
    WinRoundSprite,
    LoseRoundSprite,
    GrumzingEffect,
    ClanAngryParticlesEffect,
    HazardEffect,
    MirvaRevealEffect,
    PlayerHitCardEffect,
    OpponentHitCardEffect,

    // On its back.
    ZuvivazTimerGroup,
}
