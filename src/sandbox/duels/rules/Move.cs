namespace Quellix.Sandbox.Duels.Rules;

/// <summary>A card, by its place in the hand from 0, and the Grumz bet on it beside the free one.</summary>
public sealed record Move(int Slot, int Bet = 0, bool Fury = false);
