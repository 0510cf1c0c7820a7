namespace Quellix.Sandbox.Shop;

/// <summary>A bundle that the phone store sells for money; the shop only shows it.</summary>
public sealed record BundleKind(int Id, string StoreId, string Price, string Description, IReadOnlyList<string> Contents);
