/*
 * Covers the lobby rules: the order of the dojo's lessons, the level at which a mode opens, and
 * the gate of five finished tutorials. Rooms are built from JSON and find their mode through the
 * rules manager, so that manager must exist before the first room is made.
 */
using Quellix.Duel;

namespace Quellix.Tests;

public sealed class RoomTests : OfflineGame
{
    private readonly BattleRulesMng modes = new();

    /// <summary>
    /// Lessons still to do come first, then the done ones, cut to five. Numbers compare as numbers,
    /// 9 before 10, and a name that does not start with one, such as "Zed 12", leads its group.
    /// </summary>
    [Theory]
    [InlineData("3 Stops,1 Bets,2 Fury,Odo", "Odo,1 Bets,2 Fury,3 Stops")]
    [InlineData("6 Weather,5 Timing,4 Abilities,3 Bonuses,2 Fury,1 Bets", "1 Bets,2 Fury,3 Bonuses,4 Abilities,5 Timing")]
    [InlineData("6 Weather,5 Timing+,4 Abilities+,3 Bonuses+,2 Fury+,1 Bets+", "6 Weather,1 Bets+,2 Fury+,3 Bonuses+,4 Abilities+,5 Timing+")]
    [InlineData("10 Late,9 Early,Zed 12", "Zed 12,9 Early,10 Late")]
    public void TheDojoListsItsLessonsByNumberFiveAtATime(string served, string shown)
    {
        // A "+" marks a lesson that is done.
        var players = served.Split(',').Select(name => Npc(name.TrimEnd('+'), name.EndsWith('+')));
        Assert.Equal(shown.Split(',').Select(name => name.TrimEnd('+')), TutorialOrder.Of(players).Select(player => player.Name));
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("0", 1)]
    [InlineData("5,3", 3)]
    [InlineData("5,3,3", 3)]
    public void AModeOpensAtTheLevelOfItsMostOpenRoom(string levels, int minLevel)
    {
        var mode = new BattleRule(ModesConfig.SURVIVOR);
        modes.AddBattleRule(mode);
        // The ids alternate between 0 and 1, so with "5,3,3" the third room reuses id 0 and must
        // replace the first instead of adding to the list. With no rooms the level is 1.
        foreach (var (index, level) in levels.Split(',', StringSplitOptions.RemoveEmptyEntries).Index())
            _ = new Room(Data.Parse($$"""{"id":{{index % 2}},"id_battle_rule":4,"min_level":{{level}}}"""));
        Assert.Equal(minLevel, mode.MinLevel);
        Assert.True(mode.Rooms.Count <= 2);
    }

    [Fact]
    public void TheTutorialGateCountsAMissingStandingAsNoneDone()
    {
        // Without a tutorial mode the gate is open. The room below brings the mode in with no
        // player data, which counts as zero done and closes it.
        Assert.True(modes.HasDoneFiveTutorials());
        _ = new Room(Data.Parse("""{"id":1,"id_battle_rule":6}"""));
        Assert.False(modes.HasDoneFiveTutorials());
        modes.GetBattleRule(ModesConfig.TUTORIAL)!.PlayerData = new BattleRulePlayerData(Data.Parse("""{"nbTutorialsDone":4}"""));
        Assert.False(modes.HasDoneFiveTutorials());
        modes.GetBattleRule(ModesConfig.TUTORIAL)!.PlayerData = new BattleRulePlayerData(Data.Parse("""{"nbTutorialsDone":5}"""));
        Assert.True(modes.HasDoneFiveTutorials());
    }

    private static Player Npc(string name, bool isDone) =>
        new(Data.Parse($$$"""{"id":1,"Tutorial":{"name":"{{{name}}}","isTutorialDone":{{{(isDone ? "true" : "false")}}}}}"""));
}
