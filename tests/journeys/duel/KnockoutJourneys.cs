using Quellix.App;
using Quellix.Duel;
using Quellix.Sandbox.Duels;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>
/// A round that knocks a side out, played back as the duel plays it, and the clan bonuses of the cards that meet, played from
/// the scene as the duel leaves it: both sides hold one clan, so that whoever wins, the knockout is that clan's.
/// </summary>
public sealed class KnockoutJourneys : Journey
{
    [Journey]
    public void BrimmotsBurnTheLosingCardAway() => KnockOut("Clinker, Sootie Bren, Bellows, Tuyra", "brimmots");

    [Journey]
    public void WermotideTearTheLosingCardInFour() => KnockOut("Lugg, Bucket Nell, Ooze Perrin, Winch", "wermotide");

    [Journey]
    public void SklevinsSqueezeTheLosingCardRed() => KnockOut("Farthing, Ticket Tilda, Loupe, Hock Benno", "sklevins");

    [Journey]
    public void TarquellSweepTheLosingCardAway() => KnockOut("Cone, Picket Polly, Shovel Lean, Bitumena", "tarquell");

    [Journey]
    public void BonusesOfTheCardsThatMeetAreShown()
    {
        var (_, _, own, theirs, battle, fx) = Meeting("Clinker, Sootie Bren, Bellows, Tuyra", "Pebblet, Shiver Tik, Crackle Om, Rumblin");

        // Brimmots take up to 2 of the opponent's power, Tembril add 2 to their own power and damage.
        var theirPower = theirs.CardInBattle!.GetEvo().Power;
        fx.ShowPreRevealBonus(true, battle.Player, own, theirs);
        fx.ShowPreRevealBonus(false, battle.Opponent, theirs, own);
        Pass(0.35f);
        Assert.True(Sees($"-{ClanBonusRules.Cut(theirPower + 2, 2, 1)}", fx), "the Brimmots cut");
        Assert.True(Sees("+2", fx), "the Tembril rise");
        Moment("pre-reveal", settle: 0.1f);
    }

    [Journey]
    public void TheWinnersClanGivesLifeAndGrumzAfterTheHits()
    {
        var (scene, playerWon, own, theirs, battle, fx) = Meeting("Zip Neon, Argonne, Flicker, Parcel Dex", "Sprig, Comfrey Jo, Duckweed, Poultice Pam");
        var (ownHud, theirHud) = (scene.PlayerInBattleUI, scene.OpponentInBattleUI);
        var before = (ownHud.DisplayedLife, ownHud.DisplayedGrumz, theirHud.DisplayedLife, theirHud.DisplayedGrumz);

        // Velustra's winner gains a life and a Grumz, Melkar's two lives; the loser's clan gives nothing.
        fx.ShowPostFightBonus(true, ownHud, theirHud, battle.Player, own, theirs);
        fx.ShowPostFightBonus(false, theirHud, ownHud, battle.Opponent, theirs, own);
        Pass(0.4f);
        var gained = playerWon ? (1, 1, 0, 0) : (0, 0, 2, 0);
        Assert.Equal(
            (before.Item1 + gained.Item1, before.Item2 + gained.Item2, before.Item3 + gained.Item3, before.Item4),
            (ownHud.DisplayedLife, ownHud.DisplayedGrumz, theirHud.DisplayedLife, theirHud.DisplayedGrumz));
        Moment("after-the-hits", settle: 0.1f);
    }

    [Journey]
    public void GlenvaxesLockTheOtherSidesAttackUntilTheNextRound()
    {
        var (scene, _, own, theirs, battle, fx) = Meeting("Swab, Nurse Cordon, Gauzy, Orderly Quince", "Nibbet, Lopsy Dray, Turnstyle, Warren Pike");
        var (ownAttack, theirAttack) = (ShowAttack(scene, true, "14"), ShowAttack(scene, false, "11"));
        fx.LoadPlayersAttacks(ownAttack, theirAttack);
        fx.ShowPreRevealBonus(true, battle.Player, own, theirs);
        fx.ShowPostRevealBonus(false, scene.OpponentInBattleUI, battle.Opponent, theirs, own, theirAttack, ownAttack);
        Pass(0.4f);
        Assert.True(scene.ProtectedPlayerAttackSprite.Node.ActiveInTree && scene.BlockedOpponentAttackSprite.Node.ActiveInTree);
        Assert.False(scene.ProtectedOpponentAttackSprite.Node.ActiveSelf || scene.BlockedPlayerAttackSprite.Node.ActiveSelf);
        Assert.False(Sees("+8", fx), "The locked attack shows no bonus.");
        Moment("locked", settle: 0.1f);

        // The next round's figures lift the lock.
        fx.LoadPlayersValues(battle.Player, battle.Opponent, own.CardInBattle!, theirs.CardInBattle!);
        fx.ShowPostRevealBonus(false, scene.OpponentInBattleUI, battle.Opponent, theirs, own, theirAttack, ownAttack);
        Pass(0.25f);
        Assert.True(Sees("+8", fx), "Drabbitz add 8 to their attack.");
        Moment("unlocked", settle: 0.1f);
    }

    [Journey]
    public void NalbThrowStarsAndPravelleWearPowerDownByTheRound()
    {
        var (scene, _, own, theirs, battle, fx) = Meeting("Squint, Parallaxa, Dim Orrin, Lenscap", "Twostep Teo, Wallflora, Chasse, Sequin Sal");
        var (ownAttack, theirAttack) = (ShowAttack(scene, true, "18"), ShowAttack(scene, false, "20"));
        fx.LoadPlayersAttacks(ownAttack, theirAttack);

        // Pravelle take a power for each round played, down to 4, and the clock shows the round.
        var wornDown = ClanBonusRules.Cut(own.CardInBattle!.GetEvo().Power, battle.LocalRound, 4);
        fx.ShowPreRevealBonus(false, battle.Opponent, theirs, own);
        Pass(0.6f);
        Assert.Equal(wornDown > 0, Sees($"-{wornDown}", fx));
        Moment("worn-down", settle: 0.05f);

        // Nalb throw the opposing card's stars at its attack: 3 for each, down to 5.
        var cut = ClanBonusRules.Cut(20, 3 * theirs.CardInBattle!.Level, 5);
        fx.ShowPostRevealBonus(true, scene.PlayerInBattleUI, battle.Player, own, theirs, ownAttack, theirAttack);
        Pass(0.45f);
        Moment("stars", settle: 0.05f);
        Pass(0.2f);
        Assert.True(Sees($"-{cut}", fx), "the stars' cut");
    }

    // The two cards of the last round brought face to face again, with the figures on show loaded as the playback does. The
    // round is played with hits, which send every card back to its hand.
    private (BattleScene Scene, bool PlayerWon, CardPrefab Own, CardPrefab Theirs, Battle Battle, FightFXsUI Fx) Meeting(
        string hand, string opponentHand)
    {
        var (scene, playerWon) = KnockoutRound(hand, opponentHand, withKO: false);

        // The result screen steps aside: what is shown here happens on the table.
        Until(() => scene.ResultUI.Node.ActiveSelf, what: "the result screen");
        scene.ResultUI.SetActive(false);
        var (own, theirs) = (scene.CurrentPlayerCard()!, scene.CurrentOpponentCard()!);
        var battle = BattleMng.Instance.CurrentBattle!;
        var fx = FightFXsUI.Instance!;
        fx.LoadPlayersValues(battle.Player, battle.Opponent, own.CardInBattle!, theirs.CardInBattle!);
        BringToTheFight(scene, own, theirs);
        Pass(0.5f);
        return (scene, playerWon, own, theirs, battle, fx);
    }

    // A side's attack on show beside its card, as the playback leaves it before the hits.
    private static Label ShowAttack(BattleScene scene, bool isPlayer, string attack)
    {
        var (group, text) = isPlayer ? (scene.PlayerAttackGroup, scene.PlayerAttackText) : (scene.OpponentAttackGroup, scene.OpponentAttackText);
        text.Text = attack;
        text.Alpha = 1;
        group.SetActive(true);
        return text;
    }

    // As the playback brings them: the cards no longer lift toward the pointer, which would pull them back to their hands.
    private static void BringToTheFight(BattleScene scene, CardPrefab own, CardPrefab theirs)
    {
        foreach (var (card, place) in new[] { (own, scene.PlayerVSCardPos), (theirs, scene.OpponentVSCardPos) })
        {
            card.Levitation.SetShouldMoveWhenHovering(false, false);
            card.Levitation.SetShouldRotateWhenHovering(false, false);
            card.MoveTo(place.Position, 0.25f, Ease.OutQuad);
        }
    }

    // One round between two hands at a life each: the duel ends on it, and the scene stays on its result.
    private (BattleScene Scene, bool PlayerWon) KnockoutRound(string hand, string opponentHand, bool withKO)
    {
        var battle = StartKnockoutRound(hand, opponentHand, withKO);
        var scene = this.UntilStep(BattleStep.Result);
        Until(() => battle.Result is not null, what: "the duel's result");
        Assert.True(Math.Min(battle.Player.Life, battle.Opponent.Life) <= 0, "One side is knocked out.");
        return (scene, battle.Opponent.Life <= 0);
    }

    private Battle StartKnockoutRound(string hand, string opponentHand, bool withKO = true)
    {
        var plan = new DuelPlan
        {
            PlayerStarts = true,
            Life = 1,
            OpponentLife = 1,
            Hand = DuelPlan.Cards(hand),
            OpponentHand = DuelPlan.Cards(opponentHand),
        };
        this.ReachDuel(plan);
        SettingsMng.Instance.CurrentEnableKOAnimations = withKO;
        this.PlayCard(0);
        return BattleMng.Instance.CurrentBattle!;
    }

    // The round's playback reaches the outcome, and the winner clan's knockout plays in place of the hits.
    private void KnockOut(string hand, string clan)
    {
        var battle = StartKnockoutRound(hand, hand);
        var scene = BattleScene.Instance!;
        var kos = scene.World.Find("KOs")!;
        var (picture, effects) = (kos.Children[1], kos.Children[2]);
        Until(() => effects.Children.Count > 0, 60, "the knockout");
        var started = Time.Real;
        var playerWon = battle.Opponent.Life <= 0;
        var (own, theirs) = (scene.CurrentPlayerCard()!, scene.CurrentOpponentCard()!);
        var (winner, loser) = playerWon ? (own, theirs) : (theirs, own);
        var loserHud = scene.HudOf(!playerWon);
        var template = KOTable.Find(clan)!;
        Assert.True(loserHud.DisplayedLife > 0, "Until the knockout, the panel shows the life from before the round.");

        Moment("banner", settle: 0.3f);
        Pass(1.3f - 0.3f + 0.2f);
        Assert.False(loser.Node.ActiveSelf);
        Assert.True(playerWon ? winner.Node.Position.Z < 0 : winner.Node.Position.Z > 0, "The winner leaves toward its own side.");
        Assert.True(picture.ActiveInTree, "The loser's picture takes its place.");
        Moment("gathering", settle: template.Course.DrainAt(template.Duration) - 0.5f);
        Moment("drained", settle: 0.7f);
        Assert.Equal(0, loserHud.DisplayedLife);
        Assert.Equal(template.Course.KeepsPicture, !picture.IsDestroyed);
        Assert.Empty(scene.ProjectilesGrumzLayout.Children);

        // The playback waits out the knockout, and no card goes back to its hand.
        Until(() => scene.CurrentStep != BattleStep.Versus, template.Wait + 1, "the end of the playback");
        Assert.InRange(Time.Real - started, template.Wait - 0.1f, template.Wait + 0.2f);
        Assert.False(loser.Node.ActiveSelf);
    }
}
