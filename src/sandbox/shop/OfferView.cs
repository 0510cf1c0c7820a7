namespace Quellix.Sandbox.Shop;

/// <summary>One video that the partner served to a player, with the credits that it promised.</summary>
public sealed record OfferView(string Id, int PlayerId, string Placement, int Credits, long ServedAt);
