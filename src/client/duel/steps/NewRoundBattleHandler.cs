/*
 * Opens a round in two halves: Process advances the local round and asks for a status, and
 * OnBattleRefresh presents the round when that status arrives. The static isRoundPresented links
 * them, so that further statuses do not announce the same round twice. Presentation ends in a
 * delayed OnPlayCard, timed to let the team bonuses finish. If there is no current battle,
 * RecoverBattle asks for a status and re-enters Process a limited number of times.
 */
using Quellix.App;
using Quellix.Progression;
using Quellix.Teams;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>The "new_round" step: announces the round, plays what happens at its start, and opens the play.</summary>
public static class NewRoundBattleHandler
{
    private const int MostNullBattleTries = 5;
    private const int MusicTypes = 8;
    private const float TeamEffectSeconds = 2;
    private const float ArenaFoldSeconds = 0.5f;
    private const float SwapHeight = -5;
    private const float SwapDistance = 25;
    private const float SwapOverlap = 0.05f;

    /// <summary>
    /// Lives across the repeated calls of Process; a battle refresh or giving up sets it back to 0.
    /// </summary>
    private static int initNullBattleTries;
    private static bool isRoundPresented;

    public static void Process(BattleScene scene)
    {
        // A status that is not the one asked for below has nothing to present.
        isRoundPresented = true;
        if (BattleMng.Instance.CurrentBattle is not { } battle)
        {
            RecoverBattle(scene);
            return;
        }

        isRoundPresented = false;
        // Has to rise before the lines below, since the ash cloud's countdown and the presentation
        // of the round both read it.
        battle.LocalRound++;
        WarnOfAshCloud(scene, battle);
        MissionsProgressMng.Instance.ShowNextProgressedMission();
        StatusHandler.ForceStatusInBattle();
    }

    public static void OnBattleRefresh(BattleScene scene, Battle battle)
    {
        // These two lines run for each status, the rest once per round.
        initNullBattleTries = 0;
        battle.CheckCurrentCourage();
        if (isRoundPresented)
            return;

        isRoundPresented = true;
        if (battle.IsExtraRound())
            scene.StartRoutine(EnterExtraRoundArena(scene.ArenaLayout));
        else
            PlayRoundMusic(battle);

        scene.TimerUI.SetRound(battle.LocalRound);
        scene.TimerUI.LaunchTimer(battle.SecondsLeft);
        // Said after the round's announcement, which starts here.
        if (scene.Dialogs.Count > 0)
        {
            FightFXsUI.Instance?.PlayDialog(scene.Dialogs[0], 0);
            scene.Dialogs.RemoveAt(0);
        }

        Teach(scene, battle);
        SwapCards(scene, battle);

        // Two effects hold the play back for 2 * 2 + 0.1 = 4.1 s, none for 0.1 s. The refresh then
        // replaces the reduced values that InitBattleHandler put on the panels.
        var teamEffects = scene.TeamMateInBattleUI.ShowRoundBonuses(battle);
        scene.DelayInStep(TeamEffectSeconds * teamEffects + 0.1f, _ =>
        {
            scene.PlayerInBattleUI.Refresh();
            scene.OpponentInBattleUI.Refresh();
            if (TeamBattleMng.Instance.CurrentTeamBattle is not null)
                scene.CardInBattleZoomedUI.TeamBattleTipUI.ShowPreviousTips();

            scene.OnPlayCard();
        });
    }

    private static void RecoverBattle(BattleScene scene)
    {
        // The counter passes at 0 to 4, which gives five requests; the sixth call gives up.
        if (initNullBattleTries++ < MostNullBattleTries)
        {
            StatusHandler.SendGetStatus(() =>
            {
                // The answer may come after the scene has closed or moved on, when running Process
                // would count a round too many.
                if (scene is { IsRunning: true, CurrentStep: BattleStep.NewRound })
                    Process(scene);
            });
            return;
        }

        initNullBattleTries = 0;
        GenericPopupView.Instance.Show(
            T._("Error"), T._("An error occured while initiliazing the fight, please restart your application"));
        ScenesMng.Instance.ShowHome();
    }

    private static void WarnOfAshCloud(BattleScene scene, Battle battle)
    {
        var lastRound = BattleMng.Instance.MaxRound();
        if (lastRound >= Battle.RegularRounds)
            return;

        // The current round is included: with a last round of 3, round 2 gives 3 - 2 + 1 = 2 left,
        // and round 3 gives 1, which picks the other text.
        var roundsLeft = lastRound - battle.LocalRound + 1;
        scene.ShowWeatherFeedback(roundsLeft > 1
            ? T._("THE ASH CLOUDS ARE COMING, +{0} ROUNDS LEFT", roundsLeft)
            : T._("THE ASH CLOUDS ARE HERE, LAST ROUND"));
    }

    private static Routine EnterExtraRoundArena(Node arenaLayout)
    {
        SoundMng.Instance.PlaySFX("genesis_round");
        // Waiting for the fold means the arenas are exchanged while nothing of them is visible.
        yield return arenaLayout.ScaleTo(0, ArenaFoldSeconds);
        arenaLayout.DestroyChildren();
        arenaLayout.Add(new Arena(Arenas.ExtraRound));
        arenaLayout.ScaleTo(1, ArenaFoldSeconds);
    }

    private static void PlayRoundMusic(Battle battle)
    {
        var sound = SoundMng.Instance;
        // In other duels the battle's ID picks one of the types 0 to 7 for all rounds: ID 21 gives
        // 21 % 8 = 5, so round 2 plays "round_Type5_Round2".
        if (battle.IsTeamBattle)
            sound.PlayMusic(battle.LocalRound == Battle.RegularRounds ? "teambattles_crowdend" : "teambattles_crowd");
        else
            sound.PlayMusic($"round_Type{battle.ID % MusicTypes}_Round{battle.LocalRound}", shouldFade: false, shouldResumeTime: true);
    }

    private static void Teach(BattleScene scene, Battle battle)
    {
        // A lesson with its own dialogs takes precedence over the first tutorial. Its button is
        // shown in each round, but the guide opens by itself only in round 1.
        if (battle.TutorialDialogs is { Count: > 0 })
        {
            scene.TutorialBtn.SetActive(true);
            if (battle.LocalRound == 1)
                scene.OnTutorial();
        }
        else if (BattleMng.Instance.IsFirstTutorial())
        {
            scene.ForfeitBtn.SetActive(false);
            if (battle.LocalRound == 1)
                scene.OnFirstTutorial();
            else if (battle.LocalRound == Battle.RegularRounds)
                scene.OnFirstTutorialRound4();
        }
    }

    private static void SwapCards(BattleScene scene, Battle battle)
    {
        // Collected into a list up front, because SwapCard clears the very flag that the filter
        // reads and the count is needed afterwards.
        var swapped = scene.AllCards.Where(card => card.CardInBattle is { HasChangedID: true }).ToList();
        foreach (var card in swapped)
        {
            var isLocalRow = scene.PlayerCards.Contains(card);
            scene.StartRoutine(SwapCard(card, isLocalRow ? battle.Player : battle.Opponent, isLocalRow));
        }

        if (swapped.Count > 0)
            InitBattleHandler.CheckOnInitAbilities(scene, battle);
    }

    /// <summary>Takes a card off the table and brings back the one that its side now holds in that place.</summary>
    private static Routine SwapCard(CardPrefab card, PlayerInBattle side, bool isLocalRow)
    {
        // Drawn per card, so that several swapped cards do not move in lockstep.
        var seconds = Dice.Range(0.25f, 0.35f);
        var shown = card.CardInBattle!;
        // Cleared at once, so that the next round does not swap the card again.
        shown.HasChangedID = false;
        Slide(SwapHeight, isLocalRow ? -SwapDistance : SwapDistance, Ease.InQuad);
        SoundMng.Instance.PlaySFX("card_appear_vs_*");
        // At 0.3 s per move, the sideways slide starts at 0.25 s and ends at 0.55 s, so after 0.6
        // s the card is away and its record can change unseen.
        yield return Wait.Seconds(2 * seconds);

        card.SetCard(side.GetCharacterByPos(shown.PosInBattle));
        card.RefreshFightEffects();
        card.Rotated(0);
        Slide(0, 0, Ease.OutQuad);

        void Slide(float z, float y, Ease ease)
        {
            card.MoveLocalTo(Axis.Z, z, seconds).Eased(Ease.InOutQuad);
            card.MoveLocalTo(Axis.Y, y, seconds).After(seconds - SwapOverlap).Eased(ease);
        }
    }
}
