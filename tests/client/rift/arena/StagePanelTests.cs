/*
 * Checks the panel that shows a run's stage, weather, instability and action line. Open stores run
 * data in the RiftMng singleton and then refreshes the panel, which reads it from there, so the
 * order of those two calls matters. The panel's camera callback is the Add method of a list, which
 * lets the folding test compare the moves in the order they were made.
 */
using Quellix.App;
using Quellix.Rifts;
using Quellix.Rifts.Panels;
using Quellix.UI;

namespace Quellix.Tests;

public sealed class StagePanelTests : OfflineGame
{
    private readonly List<float> cameraMoves = [];
    private readonly StageInRiftUI panel;

    public StagePanelTests()
    {
        panel = new StageInRiftUI(new OtherInfosInRiftUI(), () => { }, cameraMoves.Add);
        Scenes.Open(Ui.Page(new CoroutinesMng(), new SoundMng(), new GenericToolTipView(), new RiftMng(), panel));
    }

    /// <summary>
    /// The set is spliced into a JSON array, so the first row leaves the stage with no weather set
    /// and gets the sunny text. An id the panel has no weather for falls back to the help icon. The
    /// wind's value keeps its sign, +12% or -5%, and 0 reads "No wind", while the blizzard's 3 is
    /// shown as a loss, -3 HP.
    /// </summary>
    [Theory]
    [InlineData(1, "", 0, "Sunny day, starry night, chill here", "weather/1")]
    [InlineData(1, """{"id":14}""", 0, "<color=#FF0600>ALERT</color> Unknown weather", "icons/help")]
    [InlineData(2, """{"id":6,"stage_variables":[{"id":3,"id_affects_position":-1,"value":12}]}""", 0, "<color=#FF0600>WIND ALERT</color> +12% Winrates", "weather/3")]
    [InlineData(2, """{"id":6,"stage_variables":[{"id":3,"id_affects_position":-1,"value":-5}]}""", 0, "<color=#FF0600>WIND ALERT</color> -5% Winrates", "weather/3")]
    [InlineData(1, """{"id":6,"stage_variables":[{"id":3,"id_affects_position":-1,"value":0}]}""", 20, "<color=#FF0600>WIND ALERT</color> No wind", "weather/3")]
    [InlineData(1, """{"id":8,"stage_variables":[{"id":6,"id_affects_position":-1,"value":3}]}""", 0, "<color=#FF0600>BLIZZARD ALERT</color> -3 HP to everyone each fight", "weather/7")]
    public void TheAlertReadsTheStagesWeatherAndItsStrength(int type, string set, int instability, string alert, string icon)
    {
        Open(type, set, instability);

        Assert.Equal(alert, panel.WeatherText.Text);
        Assert.Same(Resources.Pictures.Get(icon), panel.WeatherIcon.Picture);
        Assert.True(panel.WeatherText.Node.ActiveSelf);
        // At zero the group is hidden, yet its text is still written, with +0%.
        Assert.Equal(instability != 0, panel.InstabilityGroup.ActiveSelf);
        Assert.Equal(instability != 0 ? "<color=red>Instability</color> damages +20%" : "<color=red>Instability</color> damages +0%",
            panel.InstabilityText.Text);
        // The stage number is shown as it comes, but the fight number is one more than the fights
        // in the data: 0 reads as 1.
        Assert.Equal(("3", "1"), (panel.StageText.Text, panel.FightNumberText.Text));
    }

    /// <summary>
    /// A weather set is sent with these stage types too, so the hiding comes from the type and not
    /// from an empty list.
    /// </summary>
    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(12)]
    public void StationsShowNoWeather(int type)
    {
        Open(type, """{"id":9}""", 0);

        Assert.False(panel.WeatherText.Node.ActiveSelf);
        Assert.False(panel.WeatherIcon.Node.ActiveSelf);
    }

    [Fact]
    public void FoldingNarrowsThePanelAndUnfoldingTakesTheCameraBackAsFar()
    {
        Open(1, "", 0);
        Pass(0.1);

        panel.OnFoldUnfold();
        Pass(0.1);
        Assert.True(panel.IsSmall);
        Assert.Equal(StageInRiftUI.FoldedWidth, panel.Node.Size.X);

        panel.OnFoldUnfold();
        Pass(0.1);
        Assert.Equal(StageInRiftUI.UnfoldedWidth, panel.Node.Size.X);
        // The two moves add up to zero, so folding and unfolding leaves the camera where it began.
        Assert.Equal([3.25f, -3.25f], cameraMoves);
    }

    [Fact]
    public void TheActionLineShowsOnceWrittenAndSwellsHalfASecondLater()
    {
        Open(1, "", 0);
        var title = panel.PickPerkTitleText.Node;
        Assert.False(title.ActiveSelf);

        // The title stays hidden until a text is written to it, so the text has to come before the
        // check that it is active.
        panel.PickPerkTitleText.T_Start("Pick a perk").Translate();
        panel.BounceActionText();
        Assert.True(title.ActiveSelf);
        Assert.Equal("Pick a perk", title.Get<Label>()!.Text);
        // 35 frames make 0.7 seconds, a little past the half second of delay, which catches the
        // title in mid-swell, stretched more in height than in width. Another 0.8 seconds bring it
        // back to exactly its normal scale.
        for (var frame = 0; frame < 35; frame++)
            Pass(0.02);
        Assert.True(title.Scale.Y > title.Scale.X && title.Scale.X > 1);
        for (var frame = 0; frame < 40; frame++)
            Pass(0.02);
        Assert.Equal(Vector3.One, title.Scale);
    }

    /// <summary>
    /// With three dollar signs only triple braces insert a value, so the single and double braces
    /// of the JSON stand as they are. The set must be a JSON object, or nothing for an empty list.
    /// </summary>
    private void Open(int type, string set, int instability)
    {
        RiftMng.Instance.UpdateRiftData(Data.Parse($$$"""
            {"fights":0,"nb_picks_left":12,"nb_rewards":4,
             "stage":{"id":{{{type}}},"nb":3,"percentage_damage_increase":{{{instability}}},"stage_variables_sets":[{{{set}}}]}}
            """));
        panel.RefreshStageInfos();
    }
}
