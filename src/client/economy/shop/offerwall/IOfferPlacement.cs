namespace Quellix.Economy.Shop.OfferWall;

/// <summary>One slot of the offer wall's content: it is asked for, then available, then ready to show.</summary>
public interface IOfferPlacement
{
    string Name { get; }

    bool IsContentAvailable { get; }

    bool IsContentReady { get; }

    void RequestContent();

    void ShowContent();
}
