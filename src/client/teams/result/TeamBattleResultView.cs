/*
 * Shows the outcome of the current team battle and plays it step by step. Show resets what an
 * earlier battle left, picks the title, fills the cards and starts AnimateResult, which then
 * brings in title, cards, lives, marks, rewards and score in that order. The running animation is
 * held in animateResultCr, and OnDisable stops it, so hiding the screen at any point ends the
 * sequence. OnContinue ends the battle through TeamBattleHandler and passes Hide along as the
 * callback.
 */
using Quellix.App;
using Quellix.Duel;
using Quellix.Progression;
using Quellix.UI;

namespace Quellix.Teams.Result;

/// <summary>
/// The end of a team battle: win, draw or defeat, the four players with both teams' lives and marks, the local
/// player's rewards and new score, and the experience once the player is refreshed. Continue closes it on the server.
/// </summary>
public sealed partial class TeamBattleResultView : Component, ITeamView
{
    private const float TitleScale = 15;
    private const float TitleDelay = 0.1f;
    private const float TitleTime = 0.3f;
    private const float ShakeMagnitude = 8;
    private const float ShakeTime = 0.3f;
    private const float CardsPause = 0.5f;
    private const float CardTime = 0.2f;
    private const float LifeTime = 0.5f;
    private const float FirstLifePause = 0.2f;
    private const float LifePause = 0.25f;
    private const float MarkTime = 0.33f;
    private const float RewardTime = 0.2f;
    private const float RewardPause = 0.05f;
    private const float RewardsScrollTime = 0.5f;
    private const float ScoreStepTime = 0.025f;
    private const float ScoreBounceTime = 0.1f;

    /// <summary>
    /// Added to the local player's card position to place the experience group beside that card.
    /// </summary>
    private static readonly Vector2 ExperienceOffset = new(70, 60);

    /// <summary>
    /// Passed by reference to both SecureStart and SecureStop, so the routine that OnDisable stops
    /// is the one Show started last.
    /// </summary>
    private Coroutine? animateResultCr;
    private Label? currentResultText;

    public static TeamBattleResultView? Instance => SoleOrNull<TeamBattleResultView>();

    public bool IsShown => Node.ActiveSelf;

    public Label? ResultTitle => currentResultText;

    public IReadOnlyList<PlayerInTeamResultUI> Cards => cards;

    public int RewardsShown => rewardsLayout.Children.Count;

    public string ScoreText => scoreText.Text;

    public (string First, string Second) Lives => (team1LifeText.Text, team2LifeText.Text);

    public (bool FirstWon, bool FirstLost, bool SecondWon, bool SecondLost) Marks =>
        (team1WonImg.ActiveSelf, team1LostImg.ActiveSelf, team2WonImg.ActiveSelf, team2LostImg.ActiveSelf);

    /// <summary>
    /// Looked up at each use, so it can be null by the time Continue is pressed even though Show
    /// found a battle.
    /// </summary>
    private static TeamBattle? TeamBattle => TeamBattleMng.Instance.CurrentTeamBattle;

    public void Show()
    {
        // Without a battle, or with one that has no result yet, the call changes nothing and does
        // not open the screen.
        if (TeamBattle is not { Result: { } result } teamBattle)
            return;

        SetActive(true);
        foreach (var title in (Label[])[winText, drawText, loseText])
            title.SetActive(false);
        foreach (var mark in (Node[])[team1WonImg, team1LostImg, team2WonImg, team2LostImg])
            mark.SetActive(false);

        // A second team battle starts from an empty list.
        rewardsLayout.DestroyChildren();
        // A WinningTeamID of 0 means a draw and is tested first, so HasWon is asked only when some
        // team won.
        currentResultText = result.WinningTeamID == 0 ? drawText : result.HasWon() ? winText : loseText;
        currentResultText.SetActive(true);

        for (var index = 0; index < cards.Length; index++)
        {
            // Two cards per team: index 3 gives team 3 / 2 = 1 and player 3 % 2 = 1, the second
            // player of the second team. A missing team or player gives null, and SetPlayer(null)
            // then hides that card.
            var entry = result.Teams.ElementAtOrDefault(index / 2)?.Players.ElementAtOrDefault(index % 2);
            cards[index].SetPlayer(entry is null ? null : teamBattle.GetPlayerInTeamBattleWithID(entry.ID));
        }

        // If none of the cards is the local player's, the group stays where it was.
        if (cards.FirstOrDefault(card => card.IsPlayer()) is { } own)
            xpGroup.Node.Position = own.Node.Position + new Vector3(ExperienceOffset, 0);

        xpGroup.RefreshAndShow(this);
        Coroutines.SecureStart(AnimateResult(result, currentResultText), ref animateResultCr);
    }

    /// <summary>A result shown does not change.</summary>
    public void Refresh()
    {
    }

    public void OnContinue()
    {
        // While a battle is current, hiding is left to EndTeamBattle's callback; with none left to
        // end, the screen closes at once.
        if (TeamBattle is { } teamBattle)
            TeamBattleHandler.EndTeamBattle(teamBattle.ID, Hide);
        else
            Hide();
    }

    public void Hide() => SetActive(false);

    protected override void OnDisable() => Coroutines.SecureStop(ref animateResultCr);

    private Routine AnimateResult(TeamBattleResult result, Label title)
    {
        // Title, cards, lives and score are all reset before the first wait, so no final value
        // shows early. The title begins transparent at 15 times its size and lands after 0.1 + 0.3
        // = 0.4 seconds, which is when the shake starts.
        title.Color = title.Color.WithAlpha(0);
        title.Node.Scale = new Vector3(TitleScale);
        title.FadeTo(1, TitleTime).After(TitleDelay);
        title.ScaleTo(1, TitleTime).After(TitleDelay).Then(() => shaker.Shake(ShakeMagnitude, ShakeTime));
        foreach (var card in cards)
            card.Node.Scale = Vector3.Zero;
        team1LifeText.Text = team2LifeText.Text = "0";
        scoreText.Text = "";
        yield return Wait.Seconds(CardsPause);

        // Cards grow one after another, 4 × 0.2 = 0.8 seconds in all. A card hidden for want of a
        // player still takes its turn.
        foreach (var card in cards)
        {
            card.ScaleTo(1, CardTime);
            yield return Wait.Seconds(CardTime);
        }

        var (first, second) = (result.Teams.ElementAtOrDefault(0), result.Teams.ElementAtOrDefault(1));
        // The second count starts 0.2 seconds into the first one's 0.5, so the two overlap. A
        // missing team counts to 0.
        TolvikTweens.CountFromTo(team1LifeText, 0, first?.Life ?? 0, LifeTime);
        yield return Wait.Seconds(FirstLifePause);
        TolvikTweens.CountFromTo(team2LifeText, 0, second?.Life ?? 0, LifeTime);
        yield return Wait.Seconds(LifePause);

        // A draw leaves all four marks hidden, as does a winning ID that matches neither team.
        if (result.WinningTeamID != 0 && result.WinningTeamID == first?.ID)
            ShowMarks(team1WonImg, team2LostImg);
        else if (result.WinningTeamID != 0 && result.WinningTeamID == second?.ID)
            ShowMarks(team2WonImg, team1LostImg);
        yield return Wait.Seconds(LifePause);

        // With no entry for the local player there are no rewards to add, and the score below
        // falls back to 0.
        foreach (var reward in result.GetPlayerInResult()?.Rewards ?? [])
        {
            AddReward(reward);
            yield return Wait.Seconds(RewardPause);
        }

        yield return Tween.Value(this, 1, 0, RewardsScrollTime, position => rewardsScroll.VerticalPosition = position);
        SoundMng.Instance.PlaySFX("result_score");

        var score = result.GetPlayerInResult()?.NewScore ?? 0;
        foreach (var shown in ResultScore.CountUp(score))
        {
            scoreText.Text = $"{shown}";
            yield return Wait.Seconds(ScoreStepTime);
        }

        // Written once more after the steps, so the label ends on the exact score whatever values
        // CountUp gave.
        scoreText.Text = $"{score}";
        scoreBounce.Bounce(setPivot: true, ScoreBounceTime);
    }

    /// <summary>
    /// Show has switched the marks off, so each must be activated before its scaling can be seen.
    /// </summary>
    private static void ShowMarks(params Node[] marks)
    {
        foreach (var mark in marks)
        {
            mark.SetActive(true);
            TolvikTweens.Scale(mark, Vector3.Zero, Vector3.One, MarkTime, Ease.OutElastic);
        }
    }

    /// <summary>
    /// A reward that holds a card is drawn as that card in its regular state, any other as a reward
    /// line. Both end in the same variable so that one tween makes either grow in.
    /// </summary>
    private void AddReward(Reward reward)
    {
        Element shown;
        if (reward.Card is { } card)
        {
            var widget = rewardsLayout.Add(new CardUIPrefab(RewardCardWidth));
            widget.SetCard(card, 0, RarityConfig.STATE_REGULAR);
            shown = widget;
        }
        else
        {
            var line = rewardsLayout.Add(new RewardResultPrefab());
            line.SetReward(reward);
            shown = line;
        }

        TolvikTweens.Scale(shown, Vector3.Zero, Vector3.One, RewardTime);
    }
}
