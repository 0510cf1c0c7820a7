/*
 * Checks that a refused ready request restores the button. The team battle is placed in the
 * client's manager alone, and the test creates none on Server. The button goes as soon as OnReady
 * is called, before Settle lets the answer arrive.
 */
using Quellix.App;
using Quellix.Economy.Shop.OfferWall;
using Quellix.Teams;
using Quellix.Teams.Found;
using Quellix.UI;
using static Quellix.Tests.TeamFixtures;

namespace Quellix.Tests;

public sealed class TeamRequestTests : OnlineGame
{
    [Fact]
    public void AReadyThatTheServerRefusesGivesTheButtonBack()
    {
        var found = new TeamBattleFoundView();
        Scenes.Open(Ui.Page(
            new CoroutinesMng(), new SoundMng(), new ServerMng(), new SettingsMng(), new PlayerMng(), new OneSignalMng(), new TapjoyMng(),
            new ScenesMng(), new TeamBattleMng(), found, new GenericPopupView()));
        var token = Server.IssueAccessToken(Server.CreateGuest());
        ServerMng.Instance.OAuth.AddAccessToken(token.Key, token.Secret);
        TeamFixtures.SignIn();
        Hold(Team("7:1:1 8:0:1", teamBattle: TeamBattle(1, "7:1:0 8:0:1|20:1:1 21:0:0")));
        found.Show();

        found.OnReady();
        Assert.False(found.CanReady);
        Settle();
        // The refusal is reported in the generic popup as well as undone in the view.
        Assert.True(GenericPopupView.Instance.IsShown);
        Assert.True(found.CanReady);
    }
}
