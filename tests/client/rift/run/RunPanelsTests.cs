/*
 * Loads run data as JSON into the RiftMng singleton, refreshes a panel that reads it, and compares
 * the texts found in the panel's labels. The constructor opens one page with the managers and the
 * four components under test, and only then sets the local player, since PlayerMng.Instance has to
 * exist first. Hits and rates are applied to the panels directly, on top of the loaded data.
 */
using Quellix.App;
using Quellix.Economy.Shop.OfferWall;
using Quellix.Rifts;
using Quellix.Rifts.Run;
using Quellix.UI;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Tests;

/// <summary>The run screen's lives and shields, win rates and titles, on a run held by the client alone.</summary>
public sealed class RunPanelsTests : OfflineGame
{
    private readonly PlayerInRiftUI player = new();
    private readonly OpponentInRiftUI opponent = new();
    private readonly MiddleWinratePrefab marker = new();
    private readonly TransitionTitlesInRiftUI titles = new();

    public RunPanelsTests()
    {
        Scenes.Open(Ui.Page(
            new CoroutinesMng(), new SoundMng(), new DaytimeMng(), new OneSignalMng(), new TapjoyMng(), new PlayerMng(), new RiftMng(),
            new GenericFXsUI(), player, opponent, marker, titles));
        PlayerMng.Instance.UpdatePlayer(Data.Parse("""{"id":7,"name":"Edda"}"""));
    }

    /// <summary>
    /// A hit of 7 on a shield of 5 leaves 2 for the lives, 10 to 8. Passing over the shield, the
    /// same hit takes all 7 and the shield keeps its 5. A shield used up shows an empty text and no
    /// 0, and a hit of 14 on 10 lives stops at 0.
    /// </summary>
    [Theory]
    [InlineData(3, 5, false, "10<size=22>/10</size>", "2")]
    [InlineData(5, 5, false, "10<size=22>/10</size>", "")]
    [InlineData(7, 5, false, "8<size=22>/10</size>", "")]
    [InlineData(7, 5, true, "3<size=22>/10</size>", "5")]
    [InlineData(14, 0, false, "0<size=22>/10</size>", "")]
    public void AHitTakesTheShieldFirstUnlessItPassesOver(int damages, int shield, bool ignoreShield, string lives, string shown)
    {
        Load($$"""{"player_lives":10,"player_max_lives":10,"player_shield":{{shield}}}""");
        player.RefreshPlayerInfos();

        player.HitPlayer(damages, ignoreShield);

        Assert.Contains(lives, Texts(player));
        Assert.Equal(shown, ShieldText(player));
    }

    /// <summary>
    /// Without a refresh in between, the second hit has to start from the 7 that the first one left
    /// and not from the loaded 10: 10 - 3 - 2 = 5.
    /// </summary>
    [Fact]
    public void TwoHitsBeforeARefreshCountDownFromTheFirst()
    {
        Load("""{"player_lives":10,"player_max_lives":10,"player_shield":0}""");
        player.RefreshPlayerInfos();

        player.HitPlayer(3, false);
        player.HitPlayer(2, true);

        Assert.Contains("5<size=22>/10</size>", Texts(player));
    }

    [Fact]
    public void TheOpponentsLifeDownPerkIsCountedDownFromTheLivesBeforeIt()
    {
        Load("""{"player_lives":5,"player_max_lives":10,"last_ai_perk":{"id":7,"value":2}}""");
        player.RefreshPlayerInfos();
        // The loaded 5 lives already include the perk's loss of 2, so the panel first shows 5 + 2
        // = 7, from which the loss can be counted down.
        Assert.Contains("7<size=22>/10</size>", Texts(player));

        Load("""{"ai_lives":0,"ai_max_lives":30}""");
        opponent.RefreshOpponentInfos();
        Assert.Contains("K.O", Texts(opponent));
    }

    /// <summary>
    /// The rows sit on the edges of the bands: below 30, 30 to 69, and from 70 up. Only the lowest
    /// one trembles. Red is given from 0 to 1, green and blue from 0 to 255.
    /// </summary>
    [Theory]
    [InlineData(29, 1, 0, 0, true)]
    [InlineData(30, 1, 235, 4, false)]
    [InlineData(69, 1, 235, 4, false)]
    [InlineData(70, 0, 255, 0, false)]
    public void ARateIsColouredByItsBand(int rate, float red, int green, int blue, bool shakes)
    {
        var (color, trembles) = MiddleWinratePrefab.Band(rate);
        Assert.Equal((red, green / 255f, blue / 255f, shakes), (color.R, color.G, color.B, trembles));
    }

    [Fact]
    public void AHiddenRateShowsQuestionMarksByDayAndCountsNothing()
    {
        Load("""{"stage":{"id":2,"stage_variables_sets":[{"id":15,"stage_variables":[{"id":15,"id_affects_position":3}]}]}}""");
        DaytimeMng.Instance.DaytimeRange = "6:0";
        // The rate is hidden only by day, so this makes sure that the range set above really gives
        // day before the marker is tried.
        Assert.True(DaytimeMng.Instance.IsDay());

        marker.Show(false);
        marker.SetWinrate(64, 3);
        // The stage's variable affects position 3, so the rate for position 3 is hidden and the
        // one for position 2 is shown. The hidden text is there at once, while the number is read
        // after 0.3 seconds.
        Assert.Contains("???", Texts(marker));
        marker.SetWinrate(40, 2);
        Pass(0.3);
        Assert.Contains(Texts(marker), text => text.StartsWith("40", StringComparison.Ordinal));
    }

    [Fact]
    public void OneTitleAtMostRunsInAStepAndTheContinuationStillRuns()
    {
        Load("""{"step":4}""");
        var continued = 0;

        titles.ShowFightTransition(() => continued++);
        titles.ShowFightTransition(() => continued++);
        // While a title runs, a further call does not queue a second one: its continuation runs
        // straight away. The other waits for the title to end, which the 1.5 seconds below allow
        // for, and then the step returns to NO_RUN.
        Assert.Equal((STEP.PLAY, 1), (titles.CurrentStep, continued));

        for (var frame = 0; frame < 30; frame++)
            Pass(0.05);
        Assert.Equal((STEP.NO_RUN, 2), (titles.CurrentStep, continued));
    }

    private static void Load(string run) => RiftMng.Instance.UpdateRiftData(Data.Parse(run));

    /// <summary>
    /// Leaves out labels hidden by themselves or by a node above them, so a match means the text is
    /// on show.
    /// </summary>
    private static List<string> Texts(Component panel) =>
        [.. panel.Node.GetAllInChildren<Label>().Where(label => label.Node.ActiveInTree).Select(label => label.Text)];

    /// <summary>
    /// Includes inactive labels, since a spent shield may be hidden. The lives do not parse as a
    /// number because of their size tag, and of the labels that are blank or a whole number the
    /// last in the tree is taken as the shield, so the order of labels matters.
    /// </summary>
    private static string ShieldText(RiftSideUI panel) =>
        panel.Node.GetAllInChildren<Label>(includeInactive: true).Select(label => label.Text).Where(text => text is "" || int.TryParse(text, out _))
            .LastOrDefault() ?? "";
}
