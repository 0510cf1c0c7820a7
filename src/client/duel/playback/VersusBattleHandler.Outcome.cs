/*
 * Plays the closing steps of a round's playback, from the banners through fury, overdose and
 * remarks to a knock-out or the hits. A step either calls its successor directly or hands it to
 * Next, which keeps it as the one pending step that StopProcess can cancel. Steps share no
 * captured state: they ask Current() again for the scene, battle and cards, and when it gives null
 * they return without scheduling anything, which ends the chain. The knock-out path finishes in
 * EndVersus; otherwise HitLoserCard takes over.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Duel;

// After the attacks: the banners, fury and overdose, each fighter's short line, then the knock-out or the hits.
public static partial class VersusBattleHandler
{
    private const float BannerPause = 1;
    /// <summary>
    /// A skipped banner still goes through Next with this short wait, so a round with only the
    /// third banner spends 0.1 + 0.1 + 1 = 1.2 seconds before fury.
    /// </summary>
    private const float NoBannerPause = 0.1f;
    private const float BannerFade = 1;
    private const float BannerScale = 4;
    private const float SmallDialogsPause = 0.5f;
    private const float AttackBounceSeconds = 0.1f;
    private const float HideAttackSeconds = 0.2f;

    private static void ShowPerfect() => ShowBanner(
        "PERFECT", versus => AbilityFeedbackHandler.IsPerfectGrumz(versus.Battle, versus.PlayerWon), ShowTieBreak);

    private static void ShowTieBreak() => ShowBanner(
        "TIE BREAK", versus => AbilityFeedbackHandler.IsTieBreak(versus.Battle), ShowKillshot);

    private static void ShowKillshot() => ShowBanner(
        "KILLSHOT", versus => AbilityFeedbackHandler.IsKillshot(versus.Battle, versus.PlayerWon), ShowFuryFX);

    /// <summary>
    /// The condition is tested once, when the step runs, and decides both whether the text spawns
    /// and how long the chain waits. The wait applies even when Fx is null and nothing can be
    /// drawn.
    /// </summary>
    private static void ShowBanner(string text, Func<Versus, bool> isShown, Action next)
    {
        if (Current() is not { } versus)
            return;

        var shows = isShown(versus);
        if (shows)
        {
            versus.Fx?.SpawnFadingTextFromWorldPosition(
                text, true, TEXT_COLOR.PERFECT, Vector3.Zero, BannerFade, BannerScale, alternate: true);
        }

        Next(shows ? BannerPause : NoBannerPause, next);
    }

    /// <summary>The player's panel paid for its fury with the bet; the opponent's pays now.</summary>
    private static void ShowFuryFX()
    {
        if (Current() is not { } versus)
            return;

        if (versus.PlayerCard.CheckIfShowFury())
            versus.PlayerCard.RaiseRoundDamages(versus.PlayerRecord.RoundDamage);
        if (versus.OpponentCard.CheckIfShowFury())
        {
            versus.Scene.OpponentInBattleUI.RemoveGrumz(BattleMng.Instance.GetFuryCost());
            versus.OpponentCard.RaiseRoundDamages(versus.OpponentRecord.RoundDamage);
        }

        ShowOverdoseFX();
    }

    private static void ShowOverdoseFX()
    {
        if (Current() is not { } versus)
            return;

        // Both cards are then raised to their RoundDamage whatever these checks show. That figure
        // is the last one received that was 0 or more, so a withheld -1 never reaches the cards.
        versus.PlayerCard.CheckIfShowOverdose();
        versus.OpponentCard.CheckIfShowOverdose();
        versus.PlayerCard.RaiseRoundDamages(versus.PlayerRecord.RoundDamage);
        versus.OpponentCard.RaiseRoundDamages(versus.OpponentRecord.RoundDamage);
        ShowSmallDialogs();
    }

    private static void ShowSmallDialogs()
    {
        if (Current() is not { } versus)
            return;

        var (playerAttack, opponentAttack) = (versus.PlayerRecord.RoundAttack, versus.OpponentRecord.RoundAttack);
        // Equal attacks bounce neither figure.
        if (playerAttack != opponentAttack)
        {
            var higher = playerAttack > opponentAttack ? versus.Scene.PlayerAttackText : versus.Scene.OpponentAttackText;
            higher.Node.Get<BounceEffect>()?.Bounce(false, AttackBounceSeconds, 0);
        }

        foreach (var isPlayer in BothSides)
        {
            var side = versus.Side(isPlayer);
            side.GrumzGroup.SetActive(false);
            side.TuneOutSlash.SetActive(false);
            side.SmallDialogText.Alpha = 1;
            side.SmallDialogText.SetActive(true);
            // The comparison serves both sides: when PlayerWon is false, the opponent's side
            // (isPlayer false) matches and gets the winning line.
            side.SmallDialogText.Text = isPlayer == versus.PlayerWon ? T._("Let's go!") : T._("Damn...");
            side.ImmortalEffect.Emitting = false;
        }

        // Result stays null until LoadResult has succeeded, so mid-duel rounds skip this sound, as
        // do equal lives.
        if (versus.Battle.Result is { PlayerInBattle: { } player, OpponentInBattle: { } opponent } && player.Life < opponent.Life)
            SoundMng.Instance.PlaySFX("teambattles_matelost");
        Next(SmallDialogsPause, DecideOutcome);
    }

    /// <summary>A round that knocks exactly one side out plays the winner clan's knock-out, if it has one, in place of the hits.</summary>
    private static void DecideOutcome()
    {
        if (Current() is not { } versus)
            return;

        // The pattern rejects only null: false passes and means that the opponent won by
        // knock-out.
        if (KnockOutWinner(versus.Battle) is { } playerWon && versus.Fx is { } fx)
        {
            var (winner, loser) = playerWon ? (versus.PlayerCard, versus.OpponentCard) : (versus.OpponentCard, versus.PlayerCard);
            var seconds = fx.ShowKO(playerWon, winner, loser);
            // Zero or less means no knock-out was played, so control falls through to the hits.
            // Otherwise the return below keeps HitLoserCard from running as well.
            if (seconds > 0)
            {
                HideAttack(versus.Scene);
                Next(seconds, EndVersus);
                return;
            }
        }

        HitLoserCard();
    }

    /// <summary>Whether the player won by a knock-out; null when the round is no knock-out.</summary>
    internal static bool? KnockOutWinner(Battle battle)
    {
        // With an extra round still to come after round 4, the duel isn't settled yet.
        if (!SettingsMng.Instance.CurrentEnableKOAnimations || battle.GoToExtraRound())
            return null;

        if (battle.Result is not { PlayerInBattle: { } player, OpponentInBattle: { } opponent })
            return null;

        var (playerOut, opponentOut) = (player.Life <= 0, opponent.Life <= 0);
        // With player life 0 and opponent life 3 this gives false; both out, or both standing,
        // gives null.
        return playerOut == opponentOut ? null : opponentOut;
    }

    /// <summary>The remarks and the attacks fade out, and what held them goes.</summary>
    private static void HideAttack(BattleScene scene)
    {
        // Nodes are switched off only once their fade ends. The remarks are left at alpha 0, which
        // is why ShowSmallDialogs sets it back to 1.
        foreach (var remark in (Label[])[scene.PlayerSmallDialogText, scene.OpponentSmallDialogText])
            TolvikTweens.AlphaText(remark, 0, HideAttackSeconds).Then(() => remark.SetActive(false));

        TolvikTweens.AlphaText(scene.PlayerAttackText, 0, HideAttackSeconds).Then(() => scene.PlayerAttackGroup.SetActive(false));
        TolvikTweens.AlphaText(scene.OpponentAttackText, 0, HideAttackSeconds).Then(() => scene.OpponentAttackGroup.SetActive(false));
    }

    /// <summary>The panels, which the playback moved by hand, settle on the server's counts before the step machine goes on.</summary>
    private static void EndVersus()
    {
        // Only the scene is needed here, so the round still closes when Current() would give null
        // for a missing card.
        if (BattleScene.Instance is not { } scene)
            return;

        scene.PlayerInBattleUI.Refresh();
        scene.OpponentInBattleUI.Refresh();
        scene.OnPostRound();
    }
}
