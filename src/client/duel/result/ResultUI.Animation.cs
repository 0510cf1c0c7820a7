/*
 * Plays the result in timed steps: the verdict, both players with their life counting up, the
 * rewards one by one, then the score panel. AnimateResult is the coroutine that Refresh starts; it
 * ends by waiting for ShowScorePanel, which picks a display from the ranking, the mode and the
 * score. The steps work on the result field and the widgets of the layout, so both must be in
 * place first.
 */
using Quellix.App;
using Quellix.Progression;
using Quellix.UI;

namespace Quellix.Duel;

public partial class ResultUI
{
    private const float TitleScale = 15;
    private const float CountUpStep = 0.025f;
    private const float BounceTime = 0.1f;
    private const float GroupTime = 0.2f;
    private const float LifeCountTime = 0.5f;
    private const float RewardPause = 0.05f;
    private const float RewardsScrollTime = 0.5f;
    private const string Heart = "<size=96><sprite name=\"heartfull\"></size>";

    /// <summary>
    /// Times from the start: the player's block grows at 0.5 s, the opponent's at 0.7 s while the
    /// player's life starts counting, the opponent's life counts from 0.9 s, and rewards arrive
    /// from 1.15 s, before that last count ends at 1.4 s.
    /// </summary>
    private Routine AnimateResult(Label verdict, bool hasTieBreak)
    {
        PopIn(verdict, 0.1f, 0.3f, 8);
        tieBreakGroup.SetActive(hasTieBreak);
        if (hasTieBreak)
            PopIn(tieBreakText, 0.2f, 0.55f, 5);

        playerBlock.Node.Scale = opponentBlock.Node.Scale = Vector3.Zero;
        playerBlock.LifeText.Text = opponentBlock.LifeText.Text = "0";
        scoreText.Text = "";
        yield return Wait.Seconds(0.5f);

        playerBlock.ScaleTo(1, GroupTime);
        yield return Wait.Seconds(GroupTime);

        opponentBlock.ScaleTo(1, GroupTime);
        // Life comes from the side reported in the result, not from the Player copy; a side that
        // was not sent counts as 0.
        TolvikTweens.CountFromTo(playerBlock.LifeText, 0, result.PlayerInBattle?.Life ?? 0, LifeCountTime);
        yield return Wait.Seconds(GroupTime);

        TolvikTweens.CountFromTo(opponentBlock.LifeText, 0, result.OpponentInBattle?.Life ?? 0, LifeCountTime);
        yield return Wait.Seconds(0.25f);

        foreach (var reward in result.Rewards ?? [])
        {
            AddReward(reward);
            yield return Wait.Seconds(RewardPause);
        }

        // Counts widgets, not rewards, since AddReward adds nothing for a reward with no card and
        // a value of 0.
        noRewardsNote.SetActive(rewardsLayout.Children.Count == 0);
        rewardsScroll.HorizontalPosition = 0;
        yield return Tween.Value(this, 0, 1, RewardsScrollTime, position => rewardsScroll.HorizontalPosition = position);

        yield return Wait.For(ShowScorePanel());
    }

    private void PopIn(Label text, float delay, float time, float shake)
    {
        text.Color = text.Color.WithAlpha(0);
        text.Node.Scale = new Vector3(TitleScale);
        text.FadeTo(1, time).After(delay);
        // The shake waits for the text to land: 0.1 + 0.3 = 0.4 s for the verdict, 0.2 + 0.55 =
        // 0.75 s for the tie-break.
        text.ScaleTo(1, time).After(delay).Then(() => shaker.Shake(shake, 0.3f));
    }

    private void AddReward(Reward reward)
    {
        if (reward.Card is { } card)
        {
            var widget = rewardsLayout.Add(new CardUIPrefab(RewardCardWidth));
            widget.SetCard(card, 0, RarityConfig.STATE_REGULAR);
            widget.Node.Scale = Vector3.Zero;
            widget.ScaleTo(1, GroupTime);
        }
        else if (reward.Value != 0)
        {
            var line = rewardsLayout.Add(new RewardResultPrefab());
            line.SetReward(reward);
            line.Node.Scale = Vector3.Zero;
            line.ScaleTo(1, GroupTime);
        }
    }

    private Routine ShowScorePanel()
    {
        // A ranking with at least one line takes precedence over the displays by mode below.
        if (result.ResultRanking is { Count: > 0 } ranking)
        {
            ShowScoreParts(label: false, score: false, rankingLabel: true, ranking: true);
            ResultRankingLine? previous = null;
            foreach (var line in ranking)
            {
                // Marks a gap, relying on lines sorted by rising rank: 3 then 5 gets a separator,
                // 3 then 4 or a shared 3 does not.
                if (previous is not null && line.Rank >= previous.Rank + 2)
                    rankingLayout.Add(RankingSeparator());
                rankingLayout.Add(new ResultRankingLinePrefab()).SetRankingLine(line, LastMode);
                previous = line;
            }

            yield break;
        }

        if (LastMode == ModesConfig.VOV)
        {
            ShowScoreParts(label: false, score: true, rankingLabel: true, ranking: false);
            scoreText.Text = T._("You must finish 5 fights to get your first ranking.");
            scoreText.FontSize = TypeSize.Label;
            yield break;
        }

        if (LastMode == ModesConfig.TOURNEY)
        {
            ShowScoreParts(label: false, score: true, rankingLabel: true, ranking: false);
            scoreText.FontSize = TypeSize.Heading;
            RefreshTourneyTimer();
            // Subscribed as a named method so that OnDisable can remove the same handler.
            TourneyMng.Instance.OnTournamentPeriodDecreased += RefreshTourneyTimer;
            yield break;
        }

        ShowScoreParts(label: true, score: true, rankingLabel: false, ranking: false);
        if (!IsScoreEmpty())
            SoundMng.Instance.PlaySFX("result_score");
        if (LastMode == ModesConfig.SURVIVOR)
        {
            // The flames replace the number, so the text that ShowScoreParts has just shown is
            // hidden again.
            scoreText.SetActive(false);
            ShowSurvivorScore(ResultScore.Parse(result.Score));
        }
        else if (!IsScoreEmpty())
        {
            yield return Wait.For(CountUp());
        }
        else
        {
            // With nothing scored, the final lives take the place of the score, such as 12 - 0
            // with a heart after each.
            scoreText.Text = $"{result.PlayerInBattle?.Life ?? 0}{Heart} - {result.OpponentInBattle?.Life ?? 0}{Heart}";
            scoreBounce.Bounce(duration: BounceTime);
        }
    }

    private Routine CountUp()
    {
        var suffix = ResultScore.Suffix(result.Score, result.ScoreDiff);
        // A score of 120 steps by 6 from 0 to 114, 20 values in half a second, before the exact
        // text. Zero, negative or unreadable scores give no steps and go straight to the text as
        // sent.
        foreach (var shown in ResultScore.CountUp(ResultScore.Parse(result.Score)))
        {
            scoreText.Text = $"{shown}{suffix}";
            yield return Wait.Seconds(CountUpStep);
        }

        scoreText.Text = RichText.Escape(result.Score) + suffix;
        scoreBounce.Bounce(duration: BounceTime);
    }

    private void ShowScoreParts(bool label, bool score, bool rankingLabel, bool ranking)
    {
        scoreLabelText.SetActive(label);
        scoreText.SetActive(score);
        rankingLabelText.SetActive(rankingLabel);
        rankingLayout.SetActive(ranking);
    }

    public void ShowSurvivorScore(int score)
    {
        survivorScoreLayout.SetActive(true);
        survivorScoreLayout.DestroyChildren();
        foreach (var (fill, hasFifth) in ResultScore.SurvivorMarks(score))
            survivorScoreLayout.Add(SurvivorMark(fill, hasFifth));
    }

    public void RefreshTourneyTimer() => TourneyMng.ShowCountdown(scoreText, scoreAttention);
}
