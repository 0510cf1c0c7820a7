namespace Quellix.Sandbox.Crafting;

/// <summary>What is in a player's cauldron, and the copy it will become.</summary>
public sealed record Craft(int RecipeId, CardCopy Result, long StartedAt);
