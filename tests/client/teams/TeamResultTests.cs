/*
 * Checks the screen that ends a team battle: title, player cards, lives, score count, rewards and
 * the closing request. SignInAsGuest comes first, since it opens the page and stores the guest's
 * id in me, which Hold then writes into the rosters and the result. After Hold, the tests call
 * Show and step time until the animated parts have appeared.
 */
using Quellix.App;
using Quellix.Economy.Shop.OfferWall;
using Quellix.Net;
using Quellix.Teams;
using Quellix.Teams.Result;
using Quellix.UI;

namespace Quellix.Tests;

public sealed class TeamResultTests : OnlineGame
{
    private readonly TeamBattleResultView view = new();
    private int me;

    /// <summary>
    /// Winner 0 matches neither team and means a draw; 31 is the local player's team and 32 the
    /// other, as TeamBattle numbers them.
    /// </summary>
    [Theory]
    [InlineData(0, "Draw", false, false, false, false)]
    [InlineData(31, "Victory", true, false, false, true)]
    [InlineData(32, "Defeat", false, true, true, false)]
    public void TheTitleAndMarksFollowTheWinningTeam(int winner, string title, bool firstWon, bool firstLost, bool secondWon, bool secondLost)
    {
        SignInAsGuest();
        Hold(winner, score: 45, rewards: """[{"type":"didevir","value":120},{"type":"xp","value":30}]""");
        view.Show();
        Assert.Equal(title, view.ResultTitle?.Text);
        Assert.Equal(me, view.Cards[0].Player?.ID);
        Assert.Equal(["P8", "P20", "P21"], view.Cards.Skip(1).Select(card => card.ShownName));

        // The count goes up in steps of 45 / 20 = 2, then shows the score itself.
        var scores = new List<string>();
        // Stops at the final score or after 80 steps of 0.05 s, which is 4 s, so a count that
        // stalls fails the asserts instead of hanging.
        for (var step = 0; step < 80 && view.ScoreText != "45"; step++)
        {
            Pass(0.05);
            if (view.ScoreText.Length > 0 && (scores.Count == 0 || scores[^1] != view.ScoreText))
                scores.Add(view.ScoreText);
        }

        Assert.Equal(("7", "0"), view.Lives);
        Assert.Equal((firstWon, firstLost, secondWon, secondLost), view.Marks);
        Assert.Equal(2, view.RewardsShown);
        Assert.Equal("45", scores[^1]);
        // The intermediate values are multiples of 2, while the odd 45 can't be reached in such
        // steps and has to be set at the end.
        Assert.All(scores.SkipLast(1), shown => Assert.Equal(0, int.Parse(shown, System.Globalization.CultureInfo.InvariantCulture) % 2));
    }

    [Fact]
    public void ASecondResultStartsFromNoRewardsAndContinueEndsTheTeamBattle()
    {
        SignInAsGuest();
        Hold(31, score: 0, rewards: """[{"type":"didevir","value":120}]""");
        view.Show();
        Run(3);
        Assert.Equal(1, view.RewardsShown);

        // The different battle id lets the last check prove that Continue ends the battle now
        // held, not the earlier one.
        Hold(32, score: 0, rewards: "[]", battleID: 91);
        view.Show();
        Run(3);
        Assert.Equal(0, view.RewardsShown);
        Assert.Equal("0", view.ScoreText);

        view.OnContinue();
        Settle();
        Assert.Equal("91", Assert.Single(Server.Calls.Named("teambattles.end")).Params["teamBattleID"]!.ToString());
        Assert.False(view.IsShown);
    }

    /// <summary>
    /// The result is added after parsing because TeamBattle has no place for it. The local player's
    /// entry carries the given score and rewards; the other three have fixed scores and no rewards.
    /// </summary>
    private void Hold(int winner, int score, string rewards, int battleID = 90)
    {
        var battle = TeamFixtures.TeamBattle(6, $"{me}:1:1 8:0:1|20:1:1 21:0:1").Replace("\"id\":90", $"\"id\":{battleID}", StringComparison.Ordinal);
        var data = Data.Parse(battle);
        data.AddSingleData("result", Data.Parse($$"""
            {"winningTeamID":{{winner}},"teams":[
              {"id":31,"life":7,"players":[{"id":{{me}},"newScore":{{score}},"rewards":{{rewards}}},{"id":8,"newScore":3,"rewards":[]}]},
              {"id":32,"life":0,"players":[{"id":20,"newScore":1,"rewards":[]},{"id":21,"newScore":1,"rewards":[]}]}]}
            """).DataDict);
        var team = TeamFixtures.Team($"{me}:1:1 8:0:1");
        team.AddSingleData("TeamBattle", data.DataDict);
        TeamFixtures.Hold(team);
    }

    /// <summary>
    /// The player is loaded from the server, so its id isn't known beforehand. The recorded calls
    /// are cleared last, leaving those the test itself causes.
    /// </summary>
    private void SignInAsGuest()
    {
        Scenes.Open(Ui.Page(
            new CoroutinesMng(), new SoundMng(), new ServerMng(), new SettingsMng(), new PlayerMng(), new OneSignalMng(), new TapjoyMng(),
            new ScenesMng(), new CommonAssetsMng(), new TeamBattleMng(), new GenericFXsUI(), view, new GenericPopupView()));
        var token = Server.IssueAccessToken(Server.CreateGuest());
        ServerMng.Instance.OAuth.AddAccessToken(token.Key, token.Secret);
        PlayerMng.Instance.LoadPlayer(view);
        Settle();
        me = PlayerMng.Instance.Player.ID;
        Server.Calls.Clear();
    }

    private void Run(float seconds)
    {
        for (var step = 0; step < seconds * 20; step++)
            Pass(0.05);
        Settle();
    }
}
