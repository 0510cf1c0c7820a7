using Quellix.App;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>
/// Plays back a round that the server has resolved, as one chain of delayed steps: the hands slide away, the two cards meet
/// and reveal, their abilities and bonuses show, the Grumz count up, the banners, the hit, and the cards go home. Only the
/// pending step is kept, so that <see cref="StopProcess"/> can cut the chain anywhere; what a step set moving runs on.
/// </summary>
public static partial class VersusBattleHandler
{
    private const float HandSlideHeight = 25;
    private const float StartPause = 0.5f;
    private const float HideCardsPause = 0.5f;
    private const float MeetPause = 0.75f;
    private const float TextsPause = 0.25f;
    private const float TextFadeSeconds = 0.2f;
    private const float OpponentRowRebindDelay = 1.5f;
    private const float HiddenCardRebindDelay = 0.2f;
    private const float RevealPopSeconds = 0.35f;
    private const string ImmortalState = "i";

    private static int versusTweenID = Tween.None;

    /// <summary>The player's ability, the player's bonus, the opponent's ability and the opponent's bonus: true for each stopped.</summary>
    private static List<bool> stoppedAbilities = [false, false, false, false];

    /// <summary>Whether a step of the chain is waiting to run.</summary>
    public static bool IsPlaying => versusTweenID != Tween.None;

    /// <summary>Refreshes the status, loads the result first when the round ended the duel, and starts the chain.</summary>
    public static void Process() => StatusHandler.ForceStatusInBattle(() =>
    {
        if (BattleMng.Instance.CurrentBattle is not { } battle)
            return;

        if (battle.GameStatus != BattleConfig.GAMESTATUS.PLAYING && battle.Result is null)
            battle.LoadResult(battle.Player, battle.Opponent, StartVS);
        else
            StartVS();
    });

    public static void StopProcess() => Tween.Cancel(ref versusTweenID);

    /// <summary>Keeps the call that runs the next step, and lets it go when it fires.</summary>
    private static void Next(float seconds, Action step)
    {
        if (BattleScene.Instance is not { } scene)
            return;

        versusTweenID = Tween.Delay(scene, seconds, () =>
        {
            versusTweenID = Tween.None;
            step();
        }).Id;
    }

    /// <summary>The scene, the duel and the two cards of the round; null when any is gone, which ends the chain.</summary>
    private static Versus? Current()
    {
        if (BattleScene.Instance is not { IsRunning: true } scene || BattleMng.Instance.CurrentBattle is not { } battle)
            return null;

        if (scene.CurrentPlayerCard() is not { CardInBattle: not null } playerCard
            || scene.CurrentOpponentCard() is not { CardInBattle: not null } opponentCard)
            return null;

        return new Versus(scene, battle, playerCard, opponentCard);
    }

    private static void StartVS() => Next(StartPause, HideAllCards);

    private static void HideAllCards()
    {
        if (BattleScene.Instance is not { } scene)
            return;

        SlideRow(scene.PlayerCards, -HandSlideHeight);
        SlideRow(scene.OpponentCards, HandSlideHeight);
        foreach (var tip in scene.BattleTips)
            tip.Hide();
        Next(HideCardsPause, ShowVSCards);

        static void SlideRow(IEnumerable<CardPrefab> row, float height)
        {
            foreach (var card in row)
            {
                card.MoveLocalTo(Axis.Y, height, Dice.Range(0.15f, 0.3f)).Eased(Ease.InQuad);
                SoundMng.Instance.PlaySFX("card_appear_vs_*");
            }
        }
    }

    private static void ShowVSCards()
    {
        if (BattleScene.Instance is { } scene && BattleMng.Instance.CurrentBattle is { } battle && battle.IsExtraRound())
        {
            scene.BindExtraPlayerCard();
            scene.BindExtraOpponentCard();
            scene.CurrentPlayerCard()?.RefreshFightEffects();
            scene.CurrentOpponentCard()?.RefreshFightEffects();
        }

        if (Current() is not { } versus)
            return;

        var (player, opponent) = (versus.Battle.Player, versus.Battle.Opponent);
        versus.Fx?.LoadPlayersValues(player, opponent, versus.PlayerRecord, versus.OpponentRecord);
        versus.Fx?.ArenaLightsOff(false);
        stoppedAbilities = AbilityFeedbackHandler.GetStoppedAbilities(versus.PlayerRecord, versus.OpponentRecord);

        versus.PlayerCard.DisablePlayedEffect();
        versus.OpponentCard.DisablePlayedEffect();
        versus.PlayerCard.RefreshGrumzPlayedConditionInVersus();
        Meet(versus.PlayerCard, versus.Scene.PlayerVSCardPos);
        Meet(versus.OpponentCard, versus.Scene.OpponentVSCardPos);
        Next(MeetPause, Reveal);

        static void Meet(CardPrefab card, Node anchor)
        {
            card.MoveTo(anchor.Position, Dice.Range(0.3f, 0.5f), Ease.OutQuad);
            card.RotateTo(Within360(anchor.WorldRotation), Dice.Range(0.3f, 0.5f), 0, Ease.OutQuad);
            Hover(card, false);
        }
    }

    private static void Reveal()
    {
        if (Current() is not { } versus)
            return;

        var scene = versus.Scene;
        scene.VsAnim.SetActive(true);
        scene.VsAnim.Scale = Vector3.Zero;
        scene.VsAnim.ScaleTo(1, RevealPopSeconds).Eased(Ease.OutBack);
        if (versus.PlayerRecord.MockCharacterID >= 0)
        {
            SoundMng.Instance.PlaySFX("mirva_reveal");
            versus.PlayerCard.PlayMirvaRevealEffect();
        }

        if (versus.OpponentRecord.MockCharacterID >= 0)
        {
            SoundMng.Instance.PlaySFX("mirva_reveal");
            versus.OpponentCard.PlayMirvaRevealEffect();
            Tween.Delay(scene, OpponentRowRebindDelay, () => RebindOpponentRow(scene));
        }

        // A card hidden until played still shows the face it had before its true one arrived with the round.
        if (versus.OpponentRecord.HasChangedID)
        {
            versus.OpponentRecord.HasChangedID = false;
            Tween.Delay(scene, HiddenCardRebindDelay, () => RebindOpponentRow(scene));
        }

        ShowImmortal(scene.PlayerImmortalVSEffect, versus.PlayerRecord);
        ShowImmortal(scene.OpponentImmortalVSEffect, versus.OpponentRecord);
        ShowGrumzAndAttackTexts();

        static void ShowImmortal(Particles effect, CardInBattle record)
        {
            var isImmortal = record.State == ImmortalState;
            effect.SetActive(isImmortal);
            effect.Emitting = isImmortal;
            if (isImmortal)
                SoundMng.Instance.PlaySFX("jingle_vs_immortal");
        }
    }

    /// <summary>Shows the true faces of the opponent's hand, once an imitation or a card in the fog is revealed.</summary>
    private static void RebindOpponentRow(BattleScene scene)
    {
        if (BattleMng.Instance.CurrentBattle is not { } battle)
            return;

        var records = battle.Opponent.CharacterList;
        for (var slot = 0; slot < scene.OpponentCards.Count && slot < records.Count; slot++)
        {
            var (card, record) = (scene.OpponentCards[slot], records[slot]);
            record.Clan = null;
            card.SetCard(record, 0, "", false, false);
            card.OnClickCb = scene.OnCardClicked;
        }
    }

    private static void ShowGrumzAndAttackTexts()
    {
        if (Current() is not { } versus)
            return;

        var isTuneOut = versus.IsTuneOut(stoppedAbilities);
        foreach (var isPlayer in (bool[])[true, false])
        {
            var side = versus.Side(isPlayer);
            side.GrumzGroup.SetActive(true);
            side.AttackGroup.SetActive(true);
            side.AttackLabel.SetActive(!isTuneOut);
            side.TuneOutLabel.SetActive(isTuneOut);
            side.TuneOutSlash.SetActive(isTuneOut);
            side.GrumzText.Text = HasFreeGrumz ? "0)" : "1)";
            side.PowerText.Text = "(" + Raw.Text(side.Record.RoundPower);
            side.AttackText.Text = HasFreeGrumz ? "0" : isTuneOut ? "1" : Raw.Text(side.Record.RoundPower);
            foreach (var text in (Label[])[side.GrumzText, side.AttackText])
            {
                text.Alpha = 0;
                TolvikTweens.AlphaText(text, 1, TextFadeSeconds);
            }
        }

        Next(TextsPause, ApplyPreRevealAbilities);
    }

    private static bool HasFreeGrumz => SettingsMng.Instance.CurrentFreeGrumzIndex > 0;

    private static Vector3 Within360(Vector3 angles) => new(Wrap(angles.X), Wrap(angles.Y), Wrap(angles.Z));

    private static float Wrap(float angle) => ((angle % 360) + 360) % 360;
}
