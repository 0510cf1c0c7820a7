/*
 * Looks up the cards of both rows by side, by round or by battle ID, and forwards clicks and
 * effects to them. The lookups read the current battle afresh on each call and may return null,
 * which the effect methods accept by doing nothing.
 */
using Quellix.UI;

namespace Quellix.Duel;

// Finds the cards on the table, and passes on what is done to them.
public sealed partial class BattleScene
{
    /// <summary>The local row, then the opponent's.</summary>
    public IEnumerable<CardPrefab> AllCards => PlayerCards.Concat(OpponentCards);

    public IReadOnlyList<CardPrefab> CardsOf(bool isPlayer) => isPlayer ? PlayerCards : OpponentCards;

    public PlayerInBattleUI HudOf(bool isPlayer) => isPlayer ? PlayerInBattleUI : OpponentInBattleUI;

    public void OnCardClicked(CardPrefab card)
    {
        // Clicks in any other step are dropped.
        if (CurrentStep == BattleStep.PlayCard)
            PlayCardBattleHandler.OnCardClicked(this, card);
    }

    /// <summary>The local card of the round shown; in the extra round, always the first slot.</summary>
    public CardPrefab? CurrentPlayerCard() => CurrentCard(PlayerCards);

    public CardPrefab? CurrentOpponentCard() => CurrentCard(OpponentCards);

    /// <summary>
    /// The lookup counts rounds from 0, so round 3 asks for 2.
    /// </summary>
    public CardInBattle? GetCurrentPlayerCardInBattle() => Battle?.Player.GetCharacterPlayedInRound(Battle.LocalRound - 1);

    public CardInBattle? GetCurrentOpponentCardInBattle() => Battle?.Opponent.GetCharacterPlayedInRound(Battle.LocalRound - 1);

    /// <summary>
    /// Puts the extra round's card in the first slot, which is where CurrentCard looks for it.
    /// </summary>
    public void BindExtraPlayerCard() => PlayerCards[0].SetCard(GetCurrentPlayerCardInBattle());

    public void BindExtraOpponentCard() => OpponentCards[0].SetCard(GetCurrentOpponentCardInBattle());

    public CardPrefab? GetCardByID(long inBattleID) => AllCards.FirstOrDefault(card => card.CardInBattle?.InBattleID == inBattleID);

    public void EnableCardHoverEffect(bool on, long inBattleID) => GetCardByID(inBattleID)?.EnableHoverEffect(on);

    public void EnableCardGrumzingEffect(bool on, long inBattleID) => GetCardByID(inBattleID)?.EnableGrumzingEffect(on);

    /// <summary>
    /// Without a battle the comparison with true fails, so the row is searched for a card played
    /// this round; null if there is none.
    /// </summary>
    private static CardPrefab? CurrentCard(IReadOnlyList<CardPrefab> row) =>
        Battle?.IsExtraRound() == true ? row[0] : row.FirstOrDefault(card => card.HasBeenPlayedThisRound());
}
