/*
 * Handles the buttons around the table and the weather's texts. In a team battle, the forfeit
 * click and the button's label go through the same tests in the same order: first whether the
 * forfeit popup is due, then whether the wait since the last vote is over. A coroutine rewrites
 * the label each second, while the click works the state out anew.
 */
using Quellix.App;
using Quellix.Teams;
using Quellix.UI;

namespace Quellix.Duel;

// The buttons around the table: tutorial, forfeit and weather.
public sealed partial class BattleScene
{
    private const int SecondsBetweenForfeitVotes = 180;
    private const float BannerFoldSeconds = 0.15f;
    private const float BannerSeconds = 3;

    private Coroutine? refreshTeamBattleForfeitButtonCr;

    /// <summary>
    /// Without a battle or dialogues the tutorial is started with an empty list.
    /// </summary>
    public void OnTutorial() => StartTutorial(Battle?.TutorialDialogs ?? []);

    public void OnFirstTutorial() => StartTutorial(FirstTutorial.Opening());

    public void OnFirstTutorialRound4() => StartTutorial(FirstTutorial.LastRound());

    public void OnForfeitFight()
    {
        // Outside a team battle the player confirms and forfeits alone. Inside one, the request
        // goes to the server only when no popup is due and the wait has run out.
        var popup = GenericPopupView.Instance;
        if (TeamBattleMng.Instance.CurrentTeamBattle is not { } teamBattle)
            popup.Show(T._("Forfeit?"), T._("Do you really want to forfeit this fight?"), BattleMng.Instance.Forfeit);
        else if (teamBattle.ShouldShowForfeitPopup())
            TeamBattleMng.Instance.ShouldOpenTeamBattleForfeitView();
        else if (SecondsToNextVote(teamBattle) is > 0 and var seconds)
            popup.Show(T._("Wait!"), T._("You can't start a new forfeit vote yet, wait {0} seconds", seconds));
        else
            TeamBattleHandler.Forfeit(teamBattle.ID, null);
    }

    public void StartRefreshTeamBattleForfeitButton() =>
        Coroutines.SecureStart(RefreshTeamBattleForfeitButton(), ref refreshTeamBattleForfeitButtonCr);

    public void ShowWeatherText()
    {
        if (Battle?.BattleWeather is not { } weather)
            return;

        weatherInformationUI.Show();
        weatherInformationUI.WeatherText.Text = T._(
            "Watch out! The current weather is {0} and it's effect is {1}",
            Amber(WeatherConfig.GetWeatherName(weather.Kind)),
            Amber(WeatherConfig.GetWeatherDescription(weather.Kind, weather.Value)));

        static string Amber(string text) => $"<color=#FFAB00>{text}</color>";
    }

    public void HideWeatherText() => weatherInformationUI.Hide();

    /// <summary>Unfolds the weather's banner for a few seconds.</summary>
    public void ShowWeatherFeedback(string text)
    {
        weatherFeedbackText.Text = text;
        // Drops the delayed fold of an earlier banner, which would otherwise close this one too
        // soon.
        Tween.Cancel(weatherFeedbackBg);
        weatherFeedbackBg.ScaleTo(Axis.X, 1, BannerFoldSeconds);
        // The delay counts from now: open after 0.15 s, folding from 3 s, gone at 3.15 s.
        weatherFeedbackBg.ScaleTo(Axis.X, 0, BannerFoldSeconds).After(BannerSeconds);
    }

    private static void StartTutorial(List<TutorialLine> lines) => TutorialView.Instance.StartTutorial(lines);

    /// <summary>
    /// Zero or less means a vote may start. With the last one at 1000 and the time at 1100, 1000 +
    /// 180 - 1100 leaves 80 seconds.
    /// </summary>
    private static long SecondsToNextVote(TeamBattle teamBattle) =>
        teamBattle.TimestampLastForfeit + SecondsBetweenForfeitVotes - TolvikUtils.Timestamp;

    private Routine RefreshTeamBattleForfeitButton()
    {
        // Ends for good once the scene stops or the team battle is gone; the label then moves
        // again only after a new start.
        while (IsRunning && TeamBattleMng.Instance.CurrentTeamBattle is { } teamBattle)
        {
            ForfeitBtn.Label.Text = SecondsToNextVote(teamBattle) switch
            {
                _ when teamBattle.ShouldShowForfeitPopup() => T._("Waiting..."),
                > 0 and var seconds => T._("Try in {0}s", seconds),
                _ => T._("Forfeit"),
            };
            yield return Wait.Seconds(1);
        }
    }
}
