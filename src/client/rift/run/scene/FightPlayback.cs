/*
 * Turns a fight's results into a timed sequence on the scene. StartVersus raises AreCardsFighting
 * and restarts the coroutine; AnimateVersus runs Duels or KnockOut to its end, then gives
 * ShowTotalDamages a callback. That callback refreshes the player and the rows, lowers the flag
 * and, after a delay, has the scene process the run's step. Stop breaks the sequence off and
 * resets the knock-out's effects.
 */
using Quellix.App;

namespace Quellix.Rifts.Run;

/// <summary>
/// Plays back a fight that the server has decided: the seven duels in a random order, or a knock-out with a zoom, shaking and
/// particles; then the damage, and the step that follows. Nothing of the outcome is worked out here.
/// </summary>
public sealed class FightPlayback(RiftScene scene)
{
    private const float StartPause = 0.25f;
    private const float MostDuelGap = 0.15f;
    private const float ResultDelay = 0.25f;
    private const float AfterDuelsPause = 0.5f;
    private const float DispatchDelay = 0.5f;
    private const int CentreSlot = 3;
    private const int KOHits = 10;
    private const float KOHitGap = 0.2f;
    private const float ZoomSeconds = 0.1f;
    private const float KOGapMin = 0.02f;
    private const float KOGapMax = 0.15f;
    private const float KOHold = 1.25f;
    private const float ParticlesHideDelay = 0.7f;
    /// <summary>
    /// Slots that draw the same key keep their incoming order, since OrderBy is stable.
    /// </summary>
    private const int RandomKeys = 101;

    private Coroutine? animateVersusCr;

    /// <summary>
    /// While this is set, RiftScene counts the cards as in play whatever the run's step.
    /// </summary>
    public bool AreCardsFighting { get; private set; }

    /// <summary>The slots in a random order: each gets a random key, and they are sorted by key.</summary>
    public static List<int> Shuffled(IEnumerable<int> slots) =>
        [.. slots.Select(slot => (Slot: slot, Key: Dice.Range(0, RandomKeys))).OrderBy(pair => pair.Key).Select(pair => pair.Slot)];

    public void StartVersus(List<bool> results, int damages, bool isKO)
    {
        AreCardsFighting = true;
        Coroutine.Restart(AnimateVersus(results, damages, isKO), ref animateVersusCr, scene);
    }

    public void Stop()
    {
        animateVersusCr?.Stop();
        animateVersusCr = null;
        AreCardsFighting = false;
        // Called after either kind of fight: a knock-out cut short would otherwise leave the table
        // zoomed and the border and particles showing.
        scene.EndKnockOut();
    }

    public Routine AnimateVersus(List<bool> results, int damages, bool isKO)
    {
        yield return Wait.Seconds(StartPause);
        // Waits for the whole nested routine, so the total damage comes only after it.
        yield return Wait.For(isKO ? KnockOut(results) : Duels(results));

        scene.MiddleInfosInRiftUI.ShowTotalDamages(results, damages, isKO, () =>
        {
            scene.PlayerInRiftUI.RefreshPlayerInfos();
            scene.RiftTutorialUI.OnAction(RiftConfig.TUTORIAL_ACTION.FIGHT);
            AreCardsFighting = false;
            scene.Rows.RefreshPlayerCards(false);
            scene.Rows.RefreshOpponentCards();
            // Goes through the scene's Delay, so that leaving or forfeiting drops the step.
            scene.Delay(DispatchDelay, () => scene.ProcessStep(false));
        });
    }

    private Routine Duels(List<bool> results)
    {
        var order = Shuffled(Enumerable.Range(0, RunTable.HandSize));
        var wonFight = MiddleInfosInRiftUI.HasWonRound(results);
        for (var n = 0; n < order.Count; n++)
        {
            // The first duel starts at once, so seven duels start within 6 * 0.15 = 0.9 s.
            if (n > 0)
                yield return Wait.Seconds(Dice.Range(0, MostDuelGap));

            var slot = order[n];
            var won = Result(results, slot);
            // A slot without a card gives null: its animation is skipped, but the other card and
            // the result still play.
            var (player, opponent) = (scene.Rows.GetPlayerCardByPosition(slot), scene.Rows.GetOpponentCardByPosition(slot));
            if (won)
            {
                player?.VersusWonAnim();
                opponent?.VersusLostAnim();
            }
            else
            {
                player?.VersusLostAnim();
                opponent?.VersusWonAnim();
            }

            // Only the last duel in the shuffled order can shake hard, and only when both it and
            // the whole fight are won.
            var strong = n == order.Count - 1 && wonFight && won;
            // The loop goes on while this waits. Each callback keeps its own slot, won and strong,
            // as they are declared inside the loop.
            scene.Delay(ResultDelay, () =>
            {
                scene.MiddleInfosInRiftUI.ShowResult(won, slot);
                SoundMng.Instance.PlaySFX("rift_hit_card_*");
                scene.ShakeArena(strong ? 1 : 0.15f, strong ? 0.5f : 0.2f);
            });
        }

        // Outlasts ResultDelay, so the last duel's result shows 0.25 s before the routine ends.
        yield return Wait.Seconds(AfterDuelsPause);
    }

    private Routine KnockOut(List<bool> results)
    {
        SoundMng.Instance.PlaySFX(MiddleInfosInRiftUI.HasPerfect(results) ? "rift_fight_last_perfect" : "rift_fight_last");
        // The centre slot, 3, is left out because its two cards are thrown first, on their own.
        int[] outer = [0, 1, 2, 4, 5, 6];
        var (playerOrder, opponentOrder) = (Shuffled(outer), Shuffled(outer));
        scene.MiddleInfosInRiftUI.HideMiddleZone();
        scene.ZoomTable(true, ZoomSeconds);
        yield return Wait.Seconds(0.25f);

        scene.Rows.GetPlayerCardByPosition(CentreSlot)?.VersusKOAnim();
        scene.Rows.GetOpponentCardByPosition(CentreSlot)?.VersusKOAnim();
        yield return Wait.Seconds(0.1f);

        scene.ShakeArena(0.25f, 2);
        // Ten hits 0.2 s apart last about as long as the 2 s shake.
        SoundMng.Instance.RepeatSFXTimed("rift_hit_card_*", KOHitGap, KOHits);
        scene.StartKnockOut();
        // Twelve throws alternate between the sides: i = 4 takes playerOrder[2], i = 5 takes
        // opponentOrder[2].
        for (var i = 0; i < 2 * outer.Length; i++)
        {
            if (i > 0)
                yield return Wait.Seconds(Dice.Range(KOGapMin, KOGapMax));

            var slot = i % 2 == 0 ? playerOrder[i / 2] : opponentOrder[i / 2];
            var tile = i % 2 == 0 ? scene.Rows.GetPlayerCardByPosition(slot) : scene.Rows.GetOpponentCardByPosition(slot);
            tile?.VersusKOAnim();
        }

        yield return Wait.Seconds(KOHold);
        // Emission stops first, so the particles already out can fade before EndKnockOut hides
        // them.
        scene.StopKnockOutParticles();
        scene.ZoomTable(false, ZoomSeconds);
        // The 0.3 s outlast the 0.1 s zoom back, so EndKnockOut's reset of the scale does not cut
        // it off.
        yield return Wait.Seconds(0.1f + 0.2f);

        scene.EndKnockOut(ParticlesHideDelay);
    }

    // An answer short of a slot counts that duel as lost.
    private static bool Result(List<bool> results, int slot) => slot < results.Count && results[slot];
}
