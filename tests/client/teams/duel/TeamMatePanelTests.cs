/*
 * Checks which two players the panel places beside a duel in a two-against-two battle. The
 * constructor signs in player 7 and holds a team battle in which 7 meets 9 and 8 meets 10. Each
 * test passes the panel a duel built by Duel and reads the slots or its visibility.
 */
using Quellix.App;
using Quellix.Duel;
using Quellix.Economy.Shop.OfferWall;
using Quellix.Net;
using Quellix.TeamDuel;
using Quellix.Teams;
using Quellix.UI;

namespace Quellix.Tests;

public sealed class TeamMatePanelTests : OfflineGame
{
    private const int Me = 7;
    private const int Mate = 8;
    private const int Rival = 9;
    private const int RivalMate = 10;

    private readonly TeamMateInBattleUI panel = new();

    public TeamMatePanelTests()
    {
        Scenes.Open(Ui.Page(
            new BattleMng(), new TeamBattleMng(), new PlayerMng(), new OneSignalMng(), new TapjoyMng(), new SettingsMng(), new ScenesMng(),
            new CoroutinesMng(), new SoundMng(), new CommonAssetsMng(), panel));
        PlayerMng.Instance.UpdatePlayer(new Data(new JsonMap { ["id"] = Me }));
        // The local team is listed second, so the panel has to find it by player or team id rather
        // than by position.
        TeamBattleMng.Instance.UpdateTeam(Data.Parse($$$"""
            {"id":4,"TeamBattle":{"id":70,"step":5,"id_battle_turn":501,"ids_battles":[501,502],"teams":[
              {"id":5,"players":[{"id":{{{Rival}}},"id_battle":501},{"id":{{{RivalMate}}},"id_battle":502}]},
              {"id":4,"players":[{"id":{{{Me}}},"id_battle":501},{"id":{{{Mate}}},"id_battle":502}]}]}}
            """));
    }

    [Theory]
    // The own duel shows the mate beside it; the mate's duel, watched, puts the local player in the mate slot.
    [InlineData(Me, Rival, Mate, RivalMate)]
    [InlineData(Mate, RivalMate, Me, Rival)]
    public void The_mate_slot_holds_whoever_of_the_team_is_not_in_the_shown_duel(int shown, int opponent, int slot, int opponentMate)
    {
        // Duel keeps id 501 even when the mate's players are shown, so the slots must follow the
        // players: with 8 against 10, they hold 7 and 9.
        panel.ShowFor(Duel(shown, opponent, teamBattleManagerID: 70));

        Assert.True(panel.Node.ActiveSelf);
        Assert.Equal((slot, opponentMate), (panel.Mate?.ID, panel.OpponentMate?.ID));
    }

    [Fact]
    public void A_duel_outside_a_team_battle_hides_the_panel()
    {
        // Shown first, so that the hidden state below is the second call's doing.
        panel.ShowFor(Duel(Me, Rival, teamBattleManagerID: 70));
        panel.ShowFor(Duel(Me, Rival, teamBattleManagerID: 0));

        Assert.False(panel.Node.ActiveSelf);
    }

    private static Battle Duel(int shown, int opponent, int teamBattleManagerID) => new(Data.Parse($$$$"""
        {"id":501,"teamBattleManagerID":{{{{teamBattleManagerID}}}},"status":"playing",
         "Player0":{"Player":{"id":{{{{opponent}}}}}},"Player1":{"Player":{"id":{{{{shown}}}}}}}
        """));
}
