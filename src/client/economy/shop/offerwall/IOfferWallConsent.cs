namespace Quellix.Economy.Shop.OfferWall;

/// <summary>The offer wall's record of whether the player agreed to personalised advertising.</summary>
public interface IOfferWallConsent
{
    void SetUserConsent(bool consent);
}
