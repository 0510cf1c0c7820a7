/*
 * Plays duels arranged in the sandbox and compares what the battle scene shows with the duel state
 * the sandbox holds. The covered duels go through one loop: wait for a turn or a playback, play a
 * card if it is the player's turn, then follow the playback stage by stage until the result. The
 * follower reads the round's index before its waits, compares the cards' figures while the short
 * lines are up, and compares lives and Grumz once the scene has left the versus step. The other
 * journeys arrange a duel of their own for a failing result request, a forfeit during the playback
 * and the poison of a hit.
 */
using Quellix.App;
using Quellix.Duel;
using Quellix.Net;
using Quellix.Sandbox.Duels;

namespace Quellix.Journeys;

/// <summary>
/// Arranged duels that between them cover every clan, weather and kind of ability, each played to its result. After each
/// round's playback the attacks, the lives and the Grumz on screen must be the server's.
/// </summary>
public class RoundPlaybackJourneys : Journey
{
    /// <summary>
    /// Duel 0 is played by the first journey and 1 to 12 by the one-line journeys below. The count
    /// is compared with the arranged list, so a duel added there without a journey here fails the
    /// first journey.
    /// </summary>
    private const int PlannedDuels = 13;
    private const int UsualBet = 2;
    private const int FuryCost = 3;

    /// <summary>
    /// One of these is enough to end the wait for a banner; a round that shows none of them is let
    /// through by its short lines.
    /// </summary>
    private static readonly string[] Banners = ["PERFECT", "TIE BREAK", "KILLSHOT"];

    [Journey]
    public void RoundIsPlayedBackToTheServersFigures()
    {
        Assert.True(PlannedDuels == CoveredDuels.All.Count, $"{CoveredDuels.All.Count} duels");
        PlayCoveredDuel(0, withMoments: true);
    }

    [Journey]
    public void RoundThatEndsTheDuelIsPlayedBackEvenWithoutItsResult()
    {
        // With one life a side, the first damage dealt ends the duel, so this single round is also
        // the last.
        var account = this.ReachDuel(new DuelPlan { Seed = 3, PlayerStarts = true, Life = 1, OpponentLife = 1, Bot = new() { Gestures = false } });
        // Set once the duel is reached and before the card is played, so the request for the
        // result already meets the error.
        Sandbox.Faults.Always("battles.result", Fault.Error("The results office is closed."));
        var scene = BattleScene.Instance!;
        this.PlayCard(0, bet: 4);

        // The full set of figure and counter checks still runs here; the error is looked for after
        // the step has become Result.
        WatchPlayback(scene, account, withMoments: false);
        this.UntilStep(BattleStep.Result);
        UntilSeen("The results office is closed.");
        Moment("result error");
        Click("Home");
        this.UntilRoomWithPlayers();
    }

    [Journey]
    public void AForfeitDuringThePlaybackCutsItShort()
    {
        var account = this.ReachDuel(new DuelPlan { Seed = 5, PlayerStarts = true, Life = 40, OpponentLife = 40, Bot = new() { Gestures = false } });
        var scene = BattleScene.Instance!;
        this.PlayCard(0, bet: 3);
        // Forfeiting before the versus animation is active would end the duel without cutting any
        // playback.
        Until(() => scene.VsAnim.ActiveSelf, 30, "the reveal");
        Click("Forfeit");
        Click("Yes");
        this.UntilStep(BattleStep.Result);

        // Nothing of the round is played after the cut: the cards stay where they met.
        Pass(15);
        Assert.Equal(BattleStep.Result, scene.CurrentStep);
        Assert.False(VersusBattleHandler.IsPlaying);
        Assert.True(Vector3.Distance(scene.PlayerVSCardPos.Position, scene.CurrentPlayerCard()!.Node.Position) < 0.01f);
        // Read from the sandbox's own world, which shows that the forfeit reached the server and
        // did not merely close the round on screen.
        Assert.Equal(DuelStatus.Left, Sandbox.World.Run(() => Sandbox.World.Duels.LatestOf(account.Id)!.Status));
    }

    [Journey]
    public void GullocksHitsPoisonTheLifeBarTheyReach()
    {
        this.ReachDuel(new DuelPlan
        {
            PlayerStarts = true,
            Life = 40,
            OpponentLife = 40,
            Hand = DuelPlan.Cards("Chumley Reek, Bilgy, Squawk, Wrackelle"),
            OpponentHand = DuelPlan.Cards("Mudlark Ives, Tidy Scum, Offal Annie, Red Tide Rhea"),
            Bot = new() { Gestures = false },
        });
        var scene = BattleScene.Instance!;
        this.PlayCard(0, bet: 2);

        // Whoever wins, its clan poisons: venom flies in place of the ordinary damage, and the first drop marks the life bar.
        Until(() => scene.ProjectilesGrumzLayout.Children.Count > 0, 30, "the hit");
        // HudOf takes true for the player's side. If the player won, the negation gives false and
        // so the opponent's life bar; if the player lost, it gives the player's own.
        var loserHud = scene.HudOf(!scene.CurrentPlayerCard()!.HasWonRound());
        Assert.Equal("Poison", scene.ProjectilesGrumzLayout.Children[0].Name);
        // The limit is 1 here against 30 for the other waits, which ties the mark to the first
        // drop rather than to the end of the hit.
        Until(() => loserHud.IsPoisoned, 1, "the poison on the life bar");
        Moment("poisoned", settle: 0.05f);
    }

    [Journey] public void CoveredDuel1() => PlayCoveredDuel(1, freeGrumz: true);
    [Journey] public void CoveredDuel2() => PlayCoveredDuel(2);
    [Journey] public void CoveredDuel3() => PlayCoveredDuel(3);
    [Journey] public void CoveredDuel4() => PlayCoveredDuel(4);
    [Journey] public void CoveredDuel5() => PlayCoveredDuel(5);
    [Journey] public void CoveredDuel6() => PlayCoveredDuel(6);
    [Journey] public void CoveredDuel7() => PlayCoveredDuel(7);
    [Journey] public void CoveredDuel8() => PlayCoveredDuel(8, withMoments: true);
    [Journey] public void CoveredDuel9() => PlayCoveredDuel(9);
    [Journey] public void CoveredDuel10() => PlayCoveredDuel(10);
    [Journey] public void CoveredDuel11() => PlayCoveredDuel(11);
    [Journey] public void CoveredDuel12() => PlayCoveredDuel(12);

    /// <param name="freeGrumz">Whether every count shows the free Grumz on top of the server's.</param>
    private void PlayCoveredDuel(int index, bool withMoments = false, bool freeGrumz = false)
    {
        var account = this.ReachDuel(CoveredDuels.All[index]);
        // Written in both cases, so that a value left by another duel cannot shift the counts.
        // CheckCounters reads it again.
        SettingsMng.Instance.CurrentFreeGrumzIndex = freeGrumz ? 1 : 0;
        var scene = BattleScene.Instance!;
        while (true)
        {
            // Three things end this wait: a turn to play, a playback that began without one, and
            // the result. The step is looked at again below because playing a card changes it.
            Until(() => scene.CurrentStep is BattleStep.Result or BattleStep.Versus || IsMyTurn(), 90, "a turn or the result");
            if (IsMyTurn())
            {
                PlayWithinMeans(account, scene);
                Until(() => scene.CurrentStep is BattleStep.Versus or BattleStep.Result, 90, "the versus");
            }

            if (scene.CurrentStep == BattleStep.Result)
                break;

            // The extra round comes without a turn of the player's.
            WatchPlayback(scene, account, withMoments);
            // Moments are taken in the first playback of the duel and not in the later ones.
            withMoments = false;
        }
    }

    /// <summary>
    /// The property patterns are false on null, so this can be polled before the scene or the
    /// battle exists. Pending requests count as not being the player's turn, which keeps a card
    /// from being played on a state about to change.
    /// </summary>
    private static bool IsMyTurn() =>
        BattleScene.Instance is { CurrentStep: BattleStep.PlayCard }
        && BattleMng.Instance is { IsPlayCardLocked: false, CurrentBattle: { } battle }
        && battle.IsPlayerTurn() && !battle.HasPlayerPlayedThisRound() && !API.IsProcessingRequests;

    // A bet the server accepts: the wind's minimum, what is left, and fury only while it can be paid.
    private void PlayWithinMeans(Account account, BattleScene scene)
    {
        var state = Sandbox.DuelStateOf(account);
        var grumz = state.Sides[0].Grumz;
        // With a minimum of 1 and 10 Grumz left the bet is 2; with a minimum of 3 it is 3; with 1
        // left and a minimum of 0 it is 1.
        var bet = Math.Max(state.MinimumBet(0), Math.Min(UsualBet, grumz));
        // Fury is tried in the first round alone and outside a blizzard. A bet of 2 needs at least
        // 5 Grumz for it.
        var fury = state.Round == 0 && state.Weather.Kind != Quellix.Sandbox.Duels.Rules.WeatherKind.Blizzard && grumz >= bet + FuryCost;
        // A negative RoundPlayed marks a card still in hand; the first such slot is played.
        var slot = scene.PlayerCards.ToList().FindIndex(card => card.CardInBattle is { RoundPlayed: < 0 });
        this.PlayCard(slot, bet, fury);
    }

    private void WatchPlayback(BattleScene scene, Account account, bool withMoments)
    {
        var battle = BattleMng.Instance.CurrentBattle!;
        // Rounds are indexed from zero, one below LocalRound: a LocalRound of 1 reads Rounds[0].
        // It is taken once, so both checks concern the same round.
        var round = battle.LocalRound - 1;
        Until(() => scene.VsAnim.ActiveSelf, 30, "the reveal");
        if (withMoments)
            Moment("reveal", settle: 0.3f);

        // A count that stays at 0 or 1 would never end the first condition, so the short lines,
        // which come later, end the wait as well.
        Until(() => scene.PlayerGrumzText.Text is not ("1)" or "0)") || scene.PlayerSmallDialogText.Node.ActiveSelf, 30, "the count-up");
        if (withMoments)
            Moment("count-up", settle: 0);

        Until(() => Banners.Any(banner => Sees(banner)) || scene.PlayerSmallDialogText.Node.ActiveSelf, 30, "a banner or the short lines");
        if (withMoments)
            Moment("banner", settle: 0.2f);

        Until(() => scene.PlayerSmallDialogText.Node.ActiveSelf, 30, "the short lines");
        CheckFigures(scene, account, round);

        // A round without projectiles leaves the versus step directly, hence the second condition.
        Until(() => scene.ProjectilesGrumzLayout.Children.Count > 0 || scene.CurrentStep != BattleStep.Versus, 30, "the hit");
        if (withMoments)
            Moment("hit", settle: 0.15f);

        Until(() => scene.CurrentStep != BattleStep.Versus, 30, "the end of the playback");
        CheckCounters(scene, account, round);
    }

    // The attacks beside the cards, and the power and damage on them, once fury and overdose have been announced.
    private void CheckFigures(BattleScene scene, Account account, int round)
    {
        // Asks for the state at this round, not the latest one, so the comparison does not depend
        // on how far the duel has gone since. Seat 0 is the player in both the result and the
        // shown cards.
        var result = Sandbox.DuelStateOf(account, round).Rounds[round];
        var (cards, shown) = (result.Cards, new[] { scene.CurrentPlayerCard()!, scene.CurrentOpponentCard()! });
        Assert.Equal(result.Winner == 0, shown[0].HasWonRound());
        Assert.Equal(($"{cards[0].Attack}", $"{cards[1].Attack}"), (scene.PlayerAttackText.Text, scene.OpponentAttackText.Text));
        for (var seat = 0; seat < shown.Length; seat++)
            Assert.Equal(($"{cards[seat].Power}", $"{cards[seat].Damage}"), (shown[seat].PowerText.Text, shown[seat].DamagesText.Text));
    }

    private void CheckCounters(BattleScene scene, Account account, int round)
    {
        var sides = Sandbox.DuelStateOf(account, round).Sides;
        // The free Grumz is added to both sides: a server count of 9 must read 10 for the player
        // and for the opponent alike.
        var free = SettingsMng.Instance.CurrentFreeGrumzIndex > 0 ? 1 : 0;
        Assert.Equal((sides[0].Life, sides[0].Grumz + free), (scene.PlayerInBattleUI.DisplayedLife, scene.PlayerInBattleUI.DisplayedGrumz));
        Assert.Equal((sides[1].Life, sides[1].Grumz + free), (scene.OpponentInBattleUI.DisplayedLife, scene.OpponentInBattleUI.DisplayedGrumz));
    }
}
