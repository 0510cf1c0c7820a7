namespace Quellix.Duel;

// The clan bonuses and the knock-out as the playback calls them, in their plainest form: an enabled bonus bounces its clan
// icon, the hits use the ordinary projectile, and no clan has a knock-out of its own, so the hits play.
public partial class FightFXsUI
{
    public void ShowPreRevealBonus(bool isPlayer, PlayerInBattle emitterPlayer, CardPrefab? emitterCard, CardPrefab? targetCard) =>
        BounceEnabledBonus(emitterPlayer, emitterCard);

    public void ShowPostRevealBonus(
        bool isPlayer, PlayerInBattleUI emitterPlayerUI, PlayerInBattle emitterPlayer, CardPrefab? emitterCard, CardPrefab? targetCard,
        Label emitterAttackText, Label targetAttackText) =>
        BounceEnabledBonus(emitterPlayer, emitterCard);

    public void ShowPostFightBonus(
        bool isPlayer, PlayerInBattleUI emitterPlayerUI, PlayerInBattleUI targetPlayerUI, PlayerInBattle emitterPlayer,
        CardPrefab? emitterCard, CardPrefab? targetCard) =>
        BounceEnabledBonus(emitterPlayer, emitterCard);

    /// <summary>Only the poisoning bonus marks the first hit, and its projectile is not flown here; the life bar just answers it.</summary>
    public void ShowPostHitBonus(
        IReadOnlyList<bool> stoppedAbilities, PlayerInBattleUI targetPlayerUI, PlayerInBattle emitterPlayer, CardPrefab emitterCard) =>
        BounceObject(targetPlayerUI.LifeText, ClanBounce / 2, ClanBounceSeconds / 2);

    public Func<Element> GetProjectileToSend(IReadOnlyList<bool> stoppedAbilities, PlayerInBattle winnerPlayer, CardPrefab winnerCard) =>
        BattleScene.ProjectileToHealthPrefab;

    /// <returns>How long the knock-out lasts; 0 when there is none to play.</returns>
    public float ShowKO(bool playerWon, CardPrefab winnerCard, CardPrefab loserCard) => 0;

    private static void BounceEnabledBonus(PlayerInBattle emitterPlayer, CardPrefab? emitterCard)
    {
        if (emitterCard?.CardInBattle?.Clan is { } clan && emitterPlayer.IsBonusEnabled(clan))
            BounceClanIcon(emitterCard, ClanBounce, ClanBounceSeconds);
    }
}
