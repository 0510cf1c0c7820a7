/*
 * Drives the row of markers between the hands, one for each duel slot, through a fight.
 * RefreshWinrates copies the current run's rates into them, ShowResult turns one into a won or
 * lost mark, and ShowTotalDamages gathers them and starts the timed announcement and hit. The
 * markers draw and animate themselves; the damage goes on to the scene's player or opponent.
 */
using Quellix.UI;

namespace Quellix.Rifts.Run;

/// <summary>
/// Between the two hands: the player's chance in each duel slot, then what each duel gave, and at the end of a fight the
/// damage and whom it hits.
/// </summary>
public sealed partial class MiddleInfosInRiftUI : Component
{
    private const float RefreshDelay = 0.5f;
    private const float TitleDelay = 0.4f;
    private const float HitDelay = 0.8f;
    private const float DamagesShownSeconds = 2.5f;

    public IReadOnlyList<MiddleWinratePrefab> Winrates { get; } =
        [.. Enumerable.Range(0, RunTable.HandSize).Select(_ => new MiddleWinratePrefab())];

    /// <summary>
    /// Each win counts 1 and each loss -1: two wins and one loss give 1, a won round. A tie gives 0
    /// and is not a win, nor is an empty list.
    /// </summary>
    public static bool HasWonRound(IEnumerable<bool> results) => results.Sum(won => won ? 1 : -1) > 0;

    /// <summary>
    /// True for an empty list as well, since no duel in it was lost.
    /// </summary>
    public static bool HasPerfect(IEnumerable<bool> results) => results.All(won => won);

    public void ShowMiddleZone(bool hideTopArrows)
    {
        foreach (var marker in Winrates)
            marker.Show(hideTopArrows);
    }

    public void HideMiddleZone()
    {
        foreach (var marker in Winrates)
            marker.Hide();
    }

    public void RefreshWinrates(bool delayed) => Tween.Delay(this, delayed ? RefreshDelay : 0, () =>
    {
        // Read when the delay ends, so the rates are those of the run at that moment.
        var rates = RiftMng.Instance.CurrentRift?.Winrates ?? [];
        // Rates beyond the last marker are ignored, and a marker without a rate keeps what it
        // shows.
        for (var i = 0; i < rates.Count && i < Winrates.Count; i++)
            Winrates[i].SetWinrate(rates[i], i);
    });

    public void ShowResult(bool result, int i) => Winrates[i].ShowResult(result);

    /// <summary>Gathers the markers, announces the damage and hits the side that lost.</summary>
    public void ShowTotalDamages(IReadOnlyList<bool> results, int damages, bool isKO, Action? onDamagesShown)
    {
        // The markers gather in the middle of the table.
        var gathering = Node.Position;
        foreach (var marker in Winrates)
            marker.MoveTo(gathering);

        var won = HasWonRound(results);
        // The three delays all count from this call and do not wait for one another: the title
        // comes at 0.4 s, the hit at 0.8 s and the callback at 2.5 s.
        Tween.Delay(this, TitleDelay, () => AnnounceDamages(won, damages, isKO));
        Tween.Delay(this, HitDelay, () =>
        {
            // Looked up when the timer fires, as the scene may have gone in the meantime.
            if (RiftScene.Instance is not { } scene)
                return;

            if (won)
                scene.OpponentInRiftUI.HitOpponent(damages, false);
            else
                scene.PlayerInRiftUI.HitPlayer(Math.Abs(damages), false);
        });
        Tween.Delay(this, DamagesShownSeconds, onDamagesShown);
    }

    private void AnnounceDamages(bool won, int damages, bool isKO)
    {
        // A knockout returns before HideMiddleZone, so the gathered markers stay and no title is
        // shown. The hit still lands, as it has its own timer.
        if (isKO)
        {
            GenericFXsUI.Instance.SpawnFadingTextFromUICameraPosition("KO", true, TEXT_COLOR.HIT_LIFE, Node.Position, 3, 5, true);
            return;
        }

        HideMiddleZone();
        if (RiftScene.Instance?.TransitionTitlesInRiftUI is not { } titles)
            return;

        // On a loss the sign is dropped, so -4 is announced as 4, as it is for the hit.
        if (won)
            titles.ShowWinTransition(damages, null);
        else
            titles.ShowLostTransition(Math.Abs(damages), null);
    }
}
