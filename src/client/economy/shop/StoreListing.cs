namespace Quellix.Economy;

/// <summary>What the store says about one product, in the player's language and currency.</summary>
public sealed record StoreListing(string ID, bool IsAvailable, string Title, string Description, decimal Price, string PriceText);
