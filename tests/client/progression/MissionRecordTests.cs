/*
 * Checks how the requirements of a mission are read, each test passing mission JSON through
 * RequirementsOf and comparing the lists that come out.
 */
using Quellix.Progression;

namespace Quellix.Tests;

public sealed class MissionRecordTests
{
    [Fact]
    public void RequirementListsAreFilled()
    {
        var needs = RequirementsOf("""
            {"requirements":{"charactersIDs":[1,"2"],"clansIDs":[3],"rarities":["r"],"battlerulesIDs":[10],"packsIDs":[7]}}
            """);

        // The ids may come as numbers or as text: "2" is read as 2.
        Assert.Equal([[1, 2], [3], [10], [7]],
            new[] { needs.CharactersIDs, needs.ClansIDs, needs.BattlerulesIDs, needs.PacksIDs });
        Assert.Equal([RarityConfig.ToRarity("r")], needs.Rarities);
    }

    /// <summary>
    /// An object in place of the list fills two lists, the card from its id and the clan from its
    /// clanID.
    /// </summary>
    [Fact]
    public void ASingleCardAlsoNamesItsClan()
    {
        var needs = RequirementsOf("""{"requirements":{"charactersIDs":{"id":12,"clanID":4}}}""");

        Assert.Equal([[12], [4]], new[] { needs.CharactersIDs, needs.ClansIDs });
    }

    /// <summary>
    /// The default pack steps in even when other requirements are given, as in the last case.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"requirements":null}""")]
    [InlineData("""{"requirements":{"clansIDs":[3]}}""")]
    public void AMissionThatNamesNoPackPointsAtTheDefaultOne(string mission) =>
        Assert.Equal([160], RequirementsOf(mission).PacksIDs);

    private static MissionRequirements RequirementsOf(string mission) => new Mission(Data.Parse(mission)).Requirements;
}
