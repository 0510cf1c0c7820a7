/*
 * Checks the emote bubbles of a two-player team and the picker that sends them. The constructor
 * opens a page with the emote view and gives the local player level 12, with no team held yet.
 * Tests hold a team when they need one, show or send an emote, and step time with Pass to see
 * bubbles and cooldown expire.
 */
using Quellix.App;
using Quellix.Duel;
using Quellix.Economy.Shop.OfferWall;
using Quellix.Net;
using Quellix.Teams;
using Quellix.Teams.Emotes;
using Quellix.UI;
using static Quellix.Records.EmotesConfig;
using static Quellix.Tests.TeamFixtures;

namespace Quellix.Tests;

public sealed class TeamEmotesTests : OfflineGame
{
    private readonly TeamEmotesUI emotes = new();

    public TeamEmotesTests()
    {
        Scenes.Open(Ui.Page(
            new CoroutinesMng(), new SoundMng(), new SettingsMng(), new PlayerMng(), new TeamBattleMng(), new OneSignalMng(), new TapjoyMng(),
            new ScenesMng(), new BattleMng(), new SocketMng(_ => { }, () => { }), emotes));
        PlayerMng.Instance.UpdatePlayer(new Data(new JsonMap { ["id"] = Me, ["level"] = 12 }));
    }

    /// <summary>
    /// The bubble follows the sender's place in the member list, so the same sender moves to the
    /// other bubble when the list is reversed. Levels 12 and 40 differ so that the text shows whose
    /// level was used.
    /// </summary>
    [Theory]
    [InlineData("7:1:1 8:0:1", false, 1, 12)]
    [InlineData("7:1:1 8:0:1", true, 2, 40)]
    [InlineData("8:1:1 7:0:1", false, 2, 12)]
    [InlineData("8:1:1 7:0:1", true, 1, 40)]
    public void OutsideADuelBubbleOneIsMemberZerosAndTheLevelIsTheSenders(string members, bool fromMate, int bubble, int level)
    {
        Hold(WithMateLevel(Team(members), 40));
        emotes.ShowEmote(EMOTE.LEVEL, fromMate, inFight: false);

        Assert.NotNull(emotes.Shown(bubble));
        // Bubbles are numbered 1 and 2, so 3 - bubble is the other one.
        Assert.Null(emotes.Shown(3 - bubble));
        Pass(0.3);
        Assert.Equal($"{level}", TextsUnder(emotes.Shown(bubble)!.Node).Single(text => text.Length > 0));

        // It grows, stays 2 s and goes.
        for (var step = 0; step < 30; step++)
            Pass(0.1);
        Assert.Null(emotes.Shown(bubble));
    }

    [Fact]
    public void WithoutATeamNothingShowsAndAfterASendThePickerWaitsThreeSeconds()
    {
        emotes.ShowEmote(EMOTE.LEVEL, fromSocket: true, inFight: false);
        Assert.Null(emotes.Shown(1));
        Assert.Null(emotes.Shown(2));

        Hold(Team("7:1:1 8:0:1"));
        emotes.Send((EMOTE)3);
        Assert.True(emotes.IsOnCooldown);
        Assert.NotNull(emotes.Shown(1));
        emotes.ShowEmotesLayout();
        Assert.False(emotes.IsPickerOpen);
        // 31 steps of 0.1 s make 3.1 s, just past the cooldown.
        for (var step = 0; step < 31; step++)
            Pass(0.1);
        Assert.False(emotes.IsOnCooldown);
        emotes.ShowEmotesLayout();
        Assert.True(emotes.IsPickerOpen);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(26, true)]
    [InlineData(27, false)]
    [InlineData(-1, false)]
    public void OnlyTheEmotesOfThePickerAreTakenFromAMate(int emote, bool offered) =>
        Assert.Equal(offered, TeamEmotesUI.IsOffered(emote));

    /// <summary>
    /// Changes the mate's entry inside the given team and returns that same object, so the call can
    /// be nested in Hold.
    /// </summary>
    private static Data WithMateLevel(Data team, int level)
    {
        foreach (var member in (JsonList)team.Get("players")!)
        {
            if (member is JsonMap map && Convert.ToInt32(map["id"], System.Globalization.CultureInfo.InvariantCulture) == Mate)
                map["level"] = level;
        }

        return team;
    }

    /// <summary>
    /// Walks the tree downwards and skips labels that are inactive, so hidden texts don't disturb
    /// the caller's Single.
    /// </summary>
    private static IEnumerable<string> TextsUnder(Node node) =>
        node.Components.OfType<Label>().Where(label => label.Node.ActiveInTree).Select(label => label.Text)
            .Concat(node.Children.SelectMany(TextsUnder));
}
