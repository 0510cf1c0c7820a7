/*
 * Plays the bans and picks of a team battle on the draft view, with the test server recording the
 * requests. SignInWithClans has to run first: it opens the page, signs in and fills the list of
 * clans that A and B come from. Start then puts the battle into a given step and turn, shows or
 * refreshes the view, and clears the recorded calls. After that a test calls the view's handlers,
 * waits with Settle, and checks what reached the server.
 */
using Quellix.App;
using Quellix.Economy.Shop.OfferWall;
using Quellix.Net;
using Quellix.Teams;
using Quellix.Teams.Draft;
using Quellix.UI;
using static Quellix.Tests.TeamFixtures;

namespace Quellix.Tests;

public sealed class DraftTests : OnlineGame
{
    private readonly TeamBattlePicksAndBansView draft = new();
    private List<int> clans = [];

    /// <summary>
    /// A and B are any two different clans on offer. Reading them before SignInWithClans throws, as
    /// the list is still empty.
    /// </summary>
    private int A => clans[0];
    private int B => clans[1];

    [Fact]
    public void InTheBansABannedClanStaysWithItsMarkAndOnlyTheTurnHolderActs()
    {
        SignInWithClans();
        // Step 2 is the bans and step 3 the picks. The mate has banned A, and the opponent's entry
        // of 0 names no clan but is still listed in the panel.
        Start(step: 2, turn: Me, mate: $$"""{"bans":[{{A}}]}""", opponent: """{"bans":[0]}""");

        // In the bans a banned clan keeps its chip, so the count equals the full list. In the
        // picks its chip is gone.
        Assert.Equal(clans.Count, draft.Chips.Count());
        Assert.Equal("Select one clan to ban", draft.Title);
        Assert.StartsWith("Your turn : 30 ", draft.TurnText, StringComparison.Ordinal);
        // Panels follow the order of the players: 0 is the local player, 1 the mate and 2 the
        // first opponent.
        Assert.Equal([A], draft.Panels[1].ShownBans);
        Assert.Equal([0], draft.Panels[2].ShownBans);
        Assert.True(draft.Panels[0].HasTurnOutline);
        Assert.False(draft.Panels[1].HasTurnOutline);

        // A is already banned, so choosing it brings up a message and leaves the selection at 0.
        // The popup is hidden by hand so that it does not stay open over the steps that follow.
        draft.OnClanSelected(ClansMng.Instance.GetClan(A)!);
        Assert.True(GenericPopupView.Instance.IsShown);
        GenericPopupView.Instance.Hide();
        Assert.Equal(0, draft.SelectedClanID);

        // Choosing the chosen clan again clears the choice, and a ban then asks for one.
        draft.OnClanSelected(ClansMng.Instance.GetClan(B)!);
        Assert.Equal(B, draft.SelectedClanID);
        draft.OnClanSelected(ClansMng.Instance.GetClan(B)!);
        Assert.Equal(0, draft.SelectedClanID);
        draft.OnBanClan();
        Settle();
        Assert.Empty(Server.Calls.Named("teambattles.ban"));

        draft.OnClanSelected(ClansMng.Instance.GetClan(B)!);
        draft.OnBanClan();
        Settle();
        var ban = Assert.Single(Server.Calls.Named("teambattles.ban"));
        Assert.Equal($"{B}", ban.Params["clanID"]!.ToString());
        Assert.Equal(0, draft.SelectedClanID);

        // Between answers the countdown runs on the record; out of turn nothing is sent.
        Pass(1);
        Assert.StartsWith("Your turn : 29 ", draft.TurnText, StringComparison.Ordinal);
        // Start also clears the recorded ban, so the empty list below speaks only for the skip
        // pressed out of turn.
        Start(step: 2, turn: Mate, mate: "{}", opponent: "{}");
        Assert.StartsWith("P8's turn : ", draft.TurnText, StringComparison.Ordinal);
        draft.OnSkipBanClan();
        Settle();
        Assert.Empty(Server.Calls.Named("teambattles.ban"));
    }

    /// <summary>
    /// A trailing 0 in the picks means the player has finished and does not count as a pick, so
    /// "12,0" counts 1. As long as the picks make no deck, the button reads Random and sends -1.
    /// Once they do, it reads Done and sends 0.
    /// </summary>
    [Theory]
    [InlineData("", "Random", "-1", 0)]
    [InlineData("36", "Random", "-1", 1)]
    [InlineData("56", "Random", "-1", 1)]
    [InlineData("36,56", "Random", "-1", 2)]
    [InlineData("36,12", "Done", "0", 2)]
    [InlineData("12,0", "Done", "0", 1)]
    public void InThePicksTheButtonIsDoneOnlyForPicksThatMakeADeckAndTheTitleCountsRealPicks(
        string picks, string label, string sent, int counted)
    {
        SignInWithClans();
        Start(step: 3, turn: Me, me: $$"""{"picks":[{{picks}}]}""", mate: $$"""{"bans":[{{A}}],"picks":[36,0]}""");

        Assert.Equal(label, draft.RandomOrFinishText);
        Assert.Equal($"Select clans to build your deck ({counted}/8 max)", draft.Title);
        Assert.DoesNotContain(draft.Chips, chip => chip.Clan.ID == A);
        // The mate's 0 is left out of the shown picks and turns on the done mark instead.
        Assert.Equal([36], draft.Panels[1].ShownPicks);
        Assert.True(draft.Panels[1].ShowsDone);
        Assert.Equal(picks.EndsWith(",0", StringComparison.Ordinal), draft.Panels[0].ShowsDone);

        draft.OnRandomOrFinishPickClans();
        Settle();
        Assert.Equal(sent, Assert.Single(Server.Calls.Named("teambattles.pick")).Params["clanID"]!.ToString());
    }

    [Fact]
    public void AWarningShowsOnceAndGoesWhenTheTurnEnds()
    {
        SignInWithClans();
        Start(step: 3, turn: Me);
        var popup = GenericPopupView.Instance;
        // Counted from here, because the popup may have opened before and only the difference
        // matters.
        var opened = popup.Openings;

        // A second delivery of the same press, or a second press, leaves the one warning standing.
        draft.OnPickClans();
        draft.OnPickClans();
        Assert.True(popup.IsShown);
        Assert.Equal(opened + 1, popup.Openings);
        Settle();
        Assert.Empty(Server.Calls.Named("teambattles.pick"));

        // The same turn's status keeps it; the clock ran out and the turn went on: it goes.
        Start(step: 3, turn: Me);
        Assert.True(popup.IsShown);
        Start(step: 3, turn: Mate);
        Assert.False(popup.IsShown);

        // Another message that took its place is not the draft's to take down.
        Start(step: 3, turn: Me);
        draft.OnPickClans();
        // Replaces the draft's own warning, so the end of the turn must now leave the popup open.
        popup.Show("Error", "Not today");
        Start(step: 3, turn: Mate);
        Assert.True(popup.IsShown);
    }

    /// <summary>
    /// Calling it again acts like a new status from the server, since a view already shown is only
    /// refreshed. The JSON arguments override single fields of a player, and the default of an
    /// empty object changes nothing.
    /// </summary>
    private void Start(int step, int turn, string me = "{}", string mate = "{}", string opponent = "{}")
    {
        // The turn is set by replacing text, so this depends on the fixture writing the field
        // exactly this way. If it did not, the turn would silently stay as the fixture made it.
        var battle = TeamBattle(step, "7:1:1 8:0:1|20:1:1 21:0:1")
            .Replace("\"id_player_step_turn\":0", $"\"id_player_step_turn\":{turn}", StringComparison.Ordinal);
        var data = Data.Parse(battle);
        var teams = (JsonList)data.Get("teams")!;
        Merge(teams, 0, 0, me);
        Merge(teams, 0, 1, mate);
        Merge(teams, 1, 0, opponent);
        var team = Team("7:1:1 8:0:1");
        // The battle is nested in the team's data, so the merges above have to be done before the
        // team is held.
        team.AddSingleData("TeamBattle", data.DataDict);
        Hold(team);
        if (draft.IsShown)
            draft.Refresh();
        else
            draft.Show();
        // Comes last, so that requests made while signing in or showing the view are not counted
        // by the test.
        Server.Calls.Clear();
    }

    /// <summary>
    /// Changes the player's map in place. A key that is present replaces the old value whole, so a
    /// new list of bans is not added to an earlier one, and keys not given keep what the fixture
    /// set.
    /// </summary>
    private static void Merge(JsonList teams, int team, int member, string json)
    {
        var players = (JsonList)((JsonMap)teams[team]!)["players"]!;
        var player = (JsonMap)players[member]!;
        foreach (var (key, value) in Data.Parse(json).DataDict)
            player[key] = value;
    }

    /// <summary>
    /// The order matters: the page creates the managers, the token has to be in place before the
    /// requests, and Settle lets the answers arrive before AvailableClans is read, which would
    /// otherwise still be null.
    /// </summary>
    private void SignInWithClans()
    {
        Scenes.Open(Ui.Page(
            new CoroutinesMng(), new SoundMng(), new ServerMng(), new ClansMng(), new SettingsMng(), new PlayerMng(),
            new OneSignalMng(), new TapjoyMng(), new ScenesMng(), new CommonAssetsMng(), new TeamBattleMng(), draft, new GenericPopupView()));
        var token = Server.IssueAccessToken(Server.CreateGuest());
        ServerMng.Instance.OAuth.AddAccessToken(token.Key, token.Secret);
        ClansMng.Instance.LoadClans(null);
        TeamBattleMng.Instance.GetTeamBattleStatus();
        Settle();
        TeamFixtures.SignIn();
        clans = TeamBattleMng.Instance.AvailableClans!;
    }
}
