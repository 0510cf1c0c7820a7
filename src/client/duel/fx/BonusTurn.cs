using Quellix.UI;

namespace Quellix.Duel;

/// <summary>One side's bonus at one moment of a round: who plays it, with which cards, and where its figures are on show.</summary>
public sealed record BonusTurn(bool IsPlayer, PlayerInBattle EmitterPlayer, CardPrefab EmitterCard, CardPrefab TargetCard)
{
    public PlayerInBattleUI? EmitterUI { get; init; }

    public PlayerInBattleUI? TargetUI { get; init; }

    public Label? EmitterAttackText { get; init; }

    public Label? TargetAttackText { get; init; }
}
