namespace Quellix.Sandbox.Accounts;

/// <summary>A two-factor code on its way to a player's phone.</summary>
public sealed record TextMessage(int AccountId, string Number, string Code);
