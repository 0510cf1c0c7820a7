/*
 * Checks the compact result of a duel: which side is reported as having left, and which marks a
 * side gets. The first rule is a plain static call, while the second needs the side opened on a
 * page so that its images can be read back.
 */
using Quellix.App;
using Quellix.Duel;
using Quellix.UI;

namespace Quellix.Tests;

public sealed class SmallResultTests : OfflineGame
{
    /// <summary>
    /// Both leaving and a timeout blame the loser, so a drawn timeout or a normal end blames
    /// nobody.
    /// </summary>
    [Theory]
    [InlineData(BattleConfig.GAMESTATUS.LEFT, "lose", true, false)]
    [InlineData(BattleConfig.GAMESTATUS.TIMEOUT, "win", false, true)]
    [InlineData(BattleConfig.GAMESTATUS.TIMEOUT, "draw", false, false)]
    [InlineData(BattleConfig.GAMESTATUS.DONE, "lose", false, false)]
    public void TheSideThatLostIsTheOneThatLeft(BattleConfig.GAMESTATUS status, string result, bool allyOrSelf, bool opponent) =>
        Assert.Equal((allyOrSelf, opponent), ResultBattleHandler.SidesThatLeft(status, result));

    [Theory]
    [InlineData(7, 3, false, "won")]
    [InlineData(3, 7, false, "lost")]
    [InlineData(5, 5, false, "")]
    [InlineData(0, 4, false, "lost KO")]
    [InlineData(6, 2, true, "won KO")]
    public void ASideIsMarkedByItsLifeAgainstTheOther(int life, int otherLife, bool hasLeft, string marks)
    {
        var side = new SmallResultSide();
        Scenes.Open(Ui.Page(new SettingsMng(), new BattleMng(), side));
        side.Show(new PlayerInBattle(Data.Parse($"{{\"name\":\"Ada\",\"life\":{life},\"grumz\":3}}")), otherLife, hasLeft);

        // Names are joined in tree order, so "lost KO" also relies on the verdict's image coming
        // before the KO image.
        var shown = side.Node.GetAllInChildren<Image>().Select(image => image.Node.Name).Where(name => name is "won" or "lost" or "KO");
        Assert.Equal(marks, string.Join(" ", shown));
    }
}
