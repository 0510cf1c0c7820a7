using System.Text.RegularExpressions;
using Quellix.App;
using Quellix.Duel;
using Quellix.Net;
using Quellix.Progression;
using Quellix.Sandbox;
using Quellix.UI;

namespace Quellix.Journeys;

// A journey replayed with one call failing once. Its own story may go another way after that; what counts is that the
// game gets over it: nothing is left spinning or covered, the player can get home, and a restart signs in as before.
public abstract partial class Journey
{
    [GeneratedRegex(@"#\d+$")]
    private static partial Regex FailureText();

    private const int WaysOutTried = 30;
    private const string AccountFile = "account";

    // A run's exit asks whether to go home or forfeit: home is the way that needs no answer from the server.
    private static readonly string[] WaysOut = ["Home", "Exit", "Skip", "Forfeit", "Menu", "Back", "Back to home", "Continue", "Send"];
    private static readonly string[] Answers = ["OK", "Yes"];

    private (string Call, string Way, int Leg)? plannedFault;
    private string? lastWayTaken;
    private int sameWayTaken;

    private bool IsFaultLeg => plannedFault?.Leg == leg;

    private bool IsAfterFault => plannedFault?.Leg < leg;

    private string FailedCall => plannedFault!.Value.Call;

    private SandboxServer StartSandbox()
    {
        var server = SandboxServer.StartAsync(SandboxOptions).GetAwaiter().GetResult();
        if (IsFaultLeg)
            server.Faults.Once(FailedCall, FaultSweep.Ways.Single(way => way.Name == plannedFault!.Value.Way).Fault);
        return server;
    }

    private void PlayThroughFault(Action journey)
    {
        try
        {
            journey();
        }
        catch (Exception) when (!failedOnProblems && Sandbox.Calls.Named(FailedCall).Count > 0)
        {
            // The journey expected the call to succeed; from here on only the recovery is checked.
        }

        var failed = Sandbox.Calls.Named(FailedCall).FirstOrDefault()
            ?? throw new InvalidOperationException($"The journey never made the call {FailedCall}.");

        // The faults that the journey ordered for its own story would keep the game from recovering.
        Sandbox.Faults.Clear();
        Input.FeedButton(down: false);
        Until(() => !API.IsProcessingRequests, ServerConfig.TIMEOUT_SECONDS + 5, "the requests to end");
        Pass(1);
        if (!GenericPopupView.Instance.IsShown)
            CheckNothingSpins();
        LeaveToSafety(needsHome: false);
        CheckNothingSpins();
        File.WriteAllText(Path.Combine(folder, AccountFile), $"{failed.AccountId}");
        HasMoreLegs = true;
    }

    private void CheckRestart()
    {
        var account = File.ReadAllText(Path.Combine(folder, AccountFile));
        Launch();
        LeaveToSafety(needsHome: account.Length > 0);
        CheckNothingSpins();
        if (account.Length > 0)
            Assert.Equal(account, $"{PlayerMng.Instance.PlayerOrNull?.ID}");
    }

    private void CheckNothingSpins()
    {
        // The queue's banner waits for an opponent, not for an answer, and can be cancelled.
        var spinning = Descendants(Scenes.Root)
            .Where(node => node.Name == "loader" && IsVisible(node) && !node.IsUnder(MatchmakingView.Instance.Node))
            .ToList();
        if (spinning.Count > 0)
            Assert.Fail($"A loader is left on screen: {string.Join(", ", spinning.Select(node => node.Path))}");
        if (Visible<Image>(TransitionView.Instance).Count > 0)
            Assert.Fail("The transition's mask is left on screen.");
    }

    private void LeaveToSafety(bool needsHome)
    {
        for (var tried = 0; !IsSafe(needsHome); tried++)
        {
            if (tried == WaysOutTried || Game.HasQuit)
                Assert.Fail($"No way {(needsHome ? "home" : "home or to the login")}: {string.Join(" | ", VisibleTexts())}");

            TakeAWayOut();
            Pass(1);
        }
    }

    private static bool IsSafe(bool needsHome) =>
        !API.IsProcessingRequests && !GenericPopupView.Instance.IsShown
        && ScenesMng.Instance.CurrentScene switch
        {
            ScenesConfig.SCENE_HOME => HomeView.Running is { HasEntered: true } && CanClick(T._("Play")),
            ScenesConfig.SCENE_LOGIN => !needsHome && CanClick(T._("Log in")),
            _ => false,
        };

    // In the player's language, which a journey may have changed. Questions are answered yes, which retries, forfeits or
    // downloads, but the game is not closed. A progress display, which has no button, is waited out.
    private void TakeAWayOut()
    {
        var popup = GenericPopupView.Instance;
        if (VisibleTexts(popup).Find(text => FailureText().IsMatch(text)) is { } failure)
            Assert.Fail($"The pop-up shows the failure as the code sees it: {failure}");
        if (LightRewardsView.Instance.IsRunning)
            Click(T._("OK"), LightRewardsView.Instance);
        // A lesson's pages lie over the fight's buttons and swallow Escape: a player reads on.
        else if (!popup.IsShown && TutorialView.Instance.IsRunning && CanClick(T._("Next"), TutorialView.Instance))
            Click(T._("Next"), TutorialView.Instance);
        else if (!popup.IsShown)
            Leave(WaysOut.Select(T._).FirstOrDefault(way => CanClick(way)));
        else if (Sees(T._("Close the game?"), popup))
            Click(T._("No"), popup);
        else if (Answers.Select(T._).FirstOrDefault(way => CanClick(way, popup)) is { } answer)
            Click(answer, popup);
    }

    // A way taken twice in a row that still shows is leading nowhere, as a "Send" that only answers again: the third
    // time a player presses Escape instead.
    private void Leave(string? way)
    {
        sameWayTaken = way == lastWayTaken ? sameWayTaken + 1 : 0;
        lastWayTaken = way;
        if (way is null || sameWayTaken % 3 == 2)
            Press(Key.Escape);
        else
            Click(way);
    }
}
