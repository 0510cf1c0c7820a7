/*
 * Plays the end of a round, from the strike to the cards' return. HitLoserCard starts the strike,
 * HideLoserCard takes the loser away, HitHealth sends the damage, ApplyPostFightBonuses shows the
 * last bonuses, and HideWinnerCards and ShowAllCards clear the table before EndVersus. Each of
 * these steps asks Current again and stops the chain when no versus is running, then books the
 * next with Next. The pauses are fixed and do not wait for the tweens, so a longer movement may
 * need a longer pause.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Duel;

// The winner strikes, its damage flies point by point to the loser's life, the clan bonuses that follow a fight play, and
// every card goes back to its hand.
public static partial class VersusBattleHandler
{
    /// <summary>
    /// The effect, impact and recoil times below count from the start of the strike and fall inside
    /// this lunge, the recoil 0.025 seconds before its end.
    /// </summary>
    private const float StrikeSeconds = 0.3f;
    private const float StrikeLean = 30;
    private const float StrikeTilt = 80;
    private const float HitEffectAt = 0.225f;
    private const float ImpactAt = 0.25f;
    private const float RecoilAt = 0.275f;
    private const float KnockDistance = 25;
    /// <summary>
    /// The knock starts at 0.25 and ends at 0.45 seconds, just before HideLoserCard places the same
    /// card at 0.5. A longer knock would still be moving the card then.
    /// </summary>
    private const float KnockSeconds = 0.2f;
    private const float StrikeShake = 0.1f;
    private const float StrikeShakeSeconds = 0.2f;
    private const float StrikePause = 0.5f;
    private const float HideLoserPause = 0.5f;
    private const float ProjectileStep = 0.1f;
    private const float ProjectileFlight = 0.25f;
    private const float ProjectileRise = 1;
    private const float ProjectileSpread = 1;
    private const float LandingShake = 0.5f;
    private const float LandingShakeSeconds = 0.33f;
    private const float LostLifeFade = 1;
    private const float LostLifeScale = 3;
    private const float PostFightPause = 0.5f;
    private const float CardsHomePause = 1;
    private const float ReturnHeight = 20;

    private static readonly Vector2 OpponentLostLifeShift = new(-1.5f, -0.5f);
    private static readonly Vector2 PlayerLostLifeShift = new(1.5f, 0);

    private static void HitLoserCard()
    {
        if (Current() is not { } versus)
            return;

        var scene = versus.Scene;
        HideAttack(scene);
        Image[] marks =
        [
            scene.ProtectedPlayerAttackSprite, scene.ProtectedOpponentAttackSprite,
            scene.BlockedPlayerAttackSprite, scene.BlockedOpponentAttackSprite,
        ];
        // Only marks on show are faded, and each is deactivated once its own fade has finished.
        foreach (var mark in marks.Where(mark => mark.Node.ActiveSelf))
            TolvikTweens.AlphaSpriteRenderer(mark, 0, HideAttackSeconds).Then(() => mark.SetActive(false));

        scene.VsAnim.SetActive(false);
        // Side takes whether the player's side is wanted, so PlayerWon yields the winner and its
        // negation, in later steps, the loser.
        Strike(versus.Side(versus.PlayerWon));
        Next(StrikePause, HideLoserCard);
    }

    /// <summary>The winner lunges at the loser's place, knocks it off the table and springs back.</summary>
    private static void Strike(VersusSide winner)
    {
        var (scene, card, loser) = (winner.Versus.Scene, winner.Card, winner.OtherCard);
        // The winner comes back to its own anchor, while the target is the place where the other
        // card lies.
        var (home, target) = (winner.Anchor, winner.IsPlayer ? scene.OpponentVSCardPos : scene.PlayerVSCardPos);
        var lean = winner.IsPlayer ? StrikeLean : -StrikeLean;
        card.MoveTo(target.Position, StrikeSeconds, Ease.InBack);
        // The two turns follow one another: the sideways lean takes 0.1 seconds, then the tilt
        // starts at 0.1 and lasts 0.15, so it is complete at 0.25, exactly at ImpactAt.
        card.RotateTo(new Vector3(Table.FaceUp.X, lean, 0), 0.1f, 0, Ease.Linear);
        card.RotateTo(new Vector3(StrikeTilt, 0, 0), 0.15f, 0.1f, Ease.Linear);
        Tween.Delay(card, HitEffectAt, () =>
        {
            if (winner.IsPlayer)
                card.ShowPlayerHitCardEffect();
            else
                card.ShowOpponentHitCardEffect();
            SoundMng.Instance.PlaySFX("card_hit_*");
        });
        Tween.Delay(card, ImpactAt, () =>
        {
            scene.ArenaShaker.Shake(StrikeShake, StrikeShakeSeconds);
            // Pushes the loser away from the winner: the opponent's side is at negative x, so a
            // winning player knocks it further that way, and the reverse.
            var knock = new Vector3(winner.IsPlayer ? -KnockDistance : KnockDistance, 0, 0);
            loser.MoveTo(target.Position + knock, KnockSeconds, Ease.OutCubic);
        });
        Tween.Delay(card, RecoilAt, () =>
        {
            // The way back ends at 0.275 + 0.3 = 0.575 seconds, shortly after HideLoserCard has
            // begun; that step moves only the loser, so the two do not clash.
            card.MoveTo(home.Position, StrikeSeconds, Ease.InOutBack);
            card.RotateTo(Table.FaceUp, 0.2f, 0.05f, Ease.Linear);
        });
    }

    private static void HideLoserCard()
    {
        if (Current() is not { } versus)
            return;

        var loser = versus.Side(!versus.PlayerWon);
        loser.Card.HideFury();
        // Placed at once, without a tween, as the knock has already carried the card off.
        loser.Card.Node.LocalPosition = new Vector3(0, loser.HiddenHeight, 0);
        loser.Card.ResetPowerAndDamages();
        Hover(loser.Card, true);
        Next(HideLoserPause, HitHealth);
    }

    /// <summary>One projectile for each point of the winner's damage, a tenth of a second apart.</summary>
    private static void HitHealth()
    {
        if (Current() is not { } versus)
            return;

        var (winner, loser) = (versus.Side(versus.PlayerWon), versus.Side(!versus.PlayerWon));
        var damage = winner.Record.RoundDamage;
        // One variable shared by the callbacks of all projectiles, so the post-hit bonus plays on
        // the first landing only. With no damage nothing lands, and that bonus is not shown.
        var isFirstHit = true;
        for (var index = 0; index < damage; index++)
        {
            Tween.Delay(versus.Scene, index * ProjectileStep, () =>
            {
                var projectile = Launch(versus, winner, loser);
                Tween.Delay(versus.Scene, ProjectileFlight, () =>
                {
                    if (isFirstHit)
                    {
                        versus.Fx?.ShowPostHitBonus(stoppedAbilities, loser.Hud, winner.Player, winner.Card);
                        isFirstHit = false;
                    }

                    SoundMng.Instance.PlaySFX("rift_hit_lifeonly");
                    versus.Scene.ArenaShaker.Shake(LandingShake, LandingShakeSeconds);
                    projectile.Node.Destroy();
                    // Life goes down by one per landing, which keeps the bar in step with the
                    // projectiles; the total equals the winner's round damage.
                    loser.Hud.RemoveLife(1);
                });
            });
        }

        // Waits for the last landing. A damage of 3 launches at 0, 0.1 and 0.2 seconds and lands
        // at 0.25, 0.35 and 0.45, while this runs at 0.55. With a damage of 0 the loop is skipped
        // and the chain goes on after 0.25.
        Next(damage * ProjectileStep + ProjectileFlight, () =>
        {
            ShowLostLife(versus, loser, damage);
            ApplyPostFightBonuses();
        });
    }

    private static Element Launch(Versus versus, VersusSide winner, VersusSide loser)
    {
        // The effects object may choose another look, such as one for a clan's bonus; the plain
        // damage projectile serves when it is absent or returns null.
        var template = versus.Fx?.GetProjectileToSend(stoppedAbilities, winner.Player, winner.Card) ?? BattleScene.ProjectileToHealthPrefab;
        var projectile = versus.Scene.ProjectilesGrumzLayout.Add(template());
        projectile.Node.Position = winner.Card.DamagesText.Node.Position + new Vector3(0, ProjectileRise, 0);
        projectile.Node.WorldRotation = Table.FaceUp;
        // A random shift of up to 1 either way along x spreads the landings over the life bar
        // instead of stacking them on one point.
        var aim = loser.Hud.GetLifeBarWorldPos() + new Vector3(Dice.Range(-ProjectileSpread, ProjectileSpread), 0, 0);
        projectile.MoveTo(aim, ProjectileFlight).Eased(Ease.InQuad);
        return projectile;
    }

    private static void ShowLostLife(Versus versus, VersusSide loser, int damage)
    {
        // The shifts are written in table units and scaled by CanvasUnits here, because they are
        // added to a position taken from the screen bounds of the life figure.
        var shift = (loser.IsPlayer ? PlayerLostLifeShift : OpponentLostLifeShift) * Table.CanvasUnits;
        var from = loser.Hud.LifeText.Node.ScreenBounds.Center + shift;
        versus.Fx?.SpawnFadingTextFromUICameraPosition(
            "-" + Raw.Text(damage), loser.IsPlayer, TEXT_COLOR.HIT_LIFE, from.WithZ(), LostLifeFade, LostLifeScale);
    }

    private static void ApplyPostFightBonuses()
    {
        if (Current() is not { } versus)
            return;

        ShowBonuses(versus, (fx, side) => fx.ShowPostFightBonus(
            side.IsPlayer, side.Hud, side.OtherHud, side.Player, side.Card, side.OtherCard));
        // Both calls check Current for themselves, since the versus may have ended during the
        // pause.
        Next(PostFightPause, () =>
        {
            SettleFinalAttacks();
            HideWinnerCards();
        });
    }

    private static void SettleFinalAttacks()
    {
        if (Current() is not { } versus)
            return;

        versus.Scene.PlayerAttackText.Text = Raw.Text(versus.PlayerRecord.RoundAttack);
        versus.Scene.OpponentAttackText.Text = Raw.Text(versus.OpponentRecord.RoundAttack);
    }

    private static void HideWinnerCards()
    {
        if (Current() is not { } versus)
            return;

        var winner = versus.Side(versus.PlayerWon);
        var card = winner.Card;
        card.HideFury();
        // The figures are reset only when the card has arrived, so they do not change in view on
        // the way. The move takes at most 0.5 seconds, well within the pause of 1 before
        // ShowAllCards.
        card.MoveLocalTo(Axis.Y, winner.HiddenHeight, Dice.Range(0.25f, 0.5f)).Eased(Ease.InQuad).Then(card.ResetPowerAndDamages);
        Hover(card, true);
        Next(CardsHomePause, ShowAllCards);
    }

    private static void ShowAllCards()
    {
        if (Current() is not { } versus)
            return;

        var scene = versus.Scene;
        scene.PlayerImmortalVSEffect.SetActive(false);
        scene.OpponentImmortalVSEffect.SetActive(false);
        // The two fought cards start their return from opposite sides, the opponent's 20 above and
        // the player's 20 below, replacing the hidden heights set earlier. This must come before
        // the loop, whose ResetPosAndRot starts the way home from here.
        versus.OpponentCard.Node.LocalPosition = new Vector3(0, ReturnHeight, 0);
        versus.PlayerCard.Node.LocalPosition = new Vector3(0, -ReturnHeight, 0);
        foreach (var card in scene.AllCards)
        {
            card.ResetPowerAndDamages();
            card.Node.Rotation = Vector3.Zero;
            // Random durations keep the cards from landing in unison; the longest, 0.5 seconds,
            // still ends before EndVersus is due.
            card.ResetPosAndRot(Dice.Range(0.25f, 0.5f), Ease.InQuad);
        }

        Next(CardsHomePause, EndVersus);
    }

    private static void Hover(CardPrefab card, bool on)
    {
        card.Levitation.SetShouldMoveWhenHovering(on, false);
        card.Levitation.SetShouldRotateWhenHovering(on, false);
    }
}
