namespace Quellix.Duel;

// The figures on show during a round's playback, as the feedback has changed them. The duel goes on with the server's.
public partial class FightFXsUI
{
    private const int FuryDamages = 3;

    private int playerLife, playerGrumz, playerAttack, playerCardPower, playerCardDamages;
    private int opponentLife, opponentGrumz, opponentAttack, opponentCardPower, opponentCardDamages;
    private bool blockPlayerAttackModifications, blockOpponentAttackModifications;

    /// <summary>When the cards meet: the sides' life and Grumz, and the cards' figures at their level.</summary>
    public void LoadPlayersValues(PlayerInBattle player, PlayerInBattle opponent, CardInBattle playerCard, CardInBattle opponentCard)
    {
        (playerLife, playerGrumz) = (player.Life, player.Grumz);
        (opponentLife, opponentGrumz) = (opponent.Life, opponent.Grumz);
        (playerCardPower, playerCardDamages) = (playerCard.GetEvo().Power, playerCard.GetEvo().Damages);
        (opponentCardPower, opponentCardDamages) = (opponentCard.GetEvo().Power, opponentCard.GetEvo().Damages);
        (blockPlayerAttackModifications, blockOpponentAttackModifications) = (false, false);
    }

    /// <summary>The attacks as the playback has written them.</summary>
    public void LoadPlayersAttacks(Label playerAttackText, Label opponentAttackText)
    {
        playerAttack = ReadFigure(playerAttackText);
        opponentAttack = ReadFigure(opponentAttackText);
    }

    public void AddFuryDamages(bool isPlayer)
    {
        if (isPlayer)
            playerCardDamages += FuryDamages;
        else
            opponentCardDamages += FuryDamages;
    }

    private static int ReadFigure(Label text) =>
        int.TryParse(text.Text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value)
            ? value
            : 0;

    /// <summary>One side's figures in the replica, to read or change by reference.</summary>
    private ref int CardPower(bool isPlayer) => ref isPlayer ? ref playerCardPower : ref opponentCardPower;

    private ref int CardDamages(bool isPlayer) => ref isPlayer ? ref playerCardDamages : ref opponentCardDamages;

    private ref int Attack(bool isPlayer) => ref isPlayer ? ref playerAttack : ref opponentAttack;

    private ref int Life(bool isPlayer) => ref isPlayer ? ref playerLife : ref opponentLife;

    private ref int Grumz(bool isPlayer) => ref isPlayer ? ref playerGrumz : ref opponentGrumz;

    /// <summary>Whether the abilities and bonuses may no longer change this side's attack.</summary>
    private bool IsAttackLocked(bool isPlayer) => isPlayer ? blockPlayerAttackModifications : blockOpponentAttackModifications;
}
