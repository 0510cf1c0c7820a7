using Quellix.UI;

namespace Quellix.Duel;

// The clan bonus that rides on the hits: a poisoning clan sends venom in place of the ordinary damage, and its first landing
// leaves the poison look on the loser's life bar until the post-round step judges it again.
public partial class FightFXsUI
{
    private const string PoisonClan = "gullocks";

    /// <summary>On the first hit that lands: the poison look on the target's life bar, when the emitter's bonus poisons.</summary>
    public void ShowPostHitBonus(
        IReadOnlyList<bool> stoppedAbilities, PlayerInBattleUI targetPlayerUI, PlayerInBattle emitterPlayer, CardPrefab emitterCard)
    {
        if (!IsBonusWorkingOnHits(stoppedAbilities, emitterPlayer, emitterCard) || emitterCard.CardInBattle is not { } card)
            return;

        if (BonusCodename(card) == PoisonClan)
            targetPlayerUI.ShowPoisonFX();
    }

    /// <summary>The template of the winner's damage projectiles; only the winner's own clan counts here, not one it infiltrates.</summary>
    public Func<Element> GetProjectileToSend(IReadOnlyList<bool> stoppedAbilities, PlayerInBattle winnerPlayer, CardPrefab winnerCard)
    {
        var isPoison = IsBonusWorkingOnHits(stoppedAbilities, winnerPlayer, winnerCard)
            && winnerCard.CardInBattle?.Clan?.GetCodename() == PoisonClan;
        return isPoison ? BattleScene.ProjectilePoisonToHealthPrefab : BattleScene.ProjectileToHealthPrefab;
    }

    // The card's bonus is structured, its requirements hold, its side has its clan's bonus enabled, and no stop holds it
    // back: a bonus that gains from being stopped works either way.
    private static bool IsBonusWorkingOnHits(IReadOnlyList<bool> stoppedAbilities, PlayerInBattle player, CardPrefab card)
    {
        if (Battle is not { } battle || card.CardInBattle is not { Clan: { } clan } record || record.Bonus.AbilityData is not { } data)
            return false;

        var isStopped = stoppedAbilities[player.IsPlayer ? 1 : 3];
        return AbilityFeedbackHandler.IsAbilityRequirementsMet(battle, record.InfiltratedClanID, player.IsPlayer, data, record.GrumzUsed)
            && (!isStopped || card.IsBonusStopAdvantage())
            && player.IsBonusEnabled(clan);
    }
}
