using Quellix.UI;

namespace Quellix.Duel;

/// <summary>What one step of the playback works with: the scene, the duel and the two cards that meet.</summary>
internal sealed record Versus(BattleScene Scene, Battle Battle, CardPrefab PlayerCard, CardPrefab OpponentCard)
{
    public CardInBattle PlayerRecord => PlayerCard.CardInBattle!;

    public CardInBattle OpponentRecord => OpponentCard.CardInBattle!;

    public FightFXsUI? Fx => FightFXsUI.Instance;

    /// <summary>The card that won the round; a round the player's card did not win is the opponent's.</summary>
    public bool PlayerWon => PlayerCard.HasWonRound();

    public VersusSide Side(bool isPlayer) => new(this, isPlayer);

    public bool IsTuneOut(IReadOnlyList<bool> stoppedAbilities) => FightFXsUI.IsTuneOutVS(stoppedAbilities, PlayerCard, OpponentCard);
}
