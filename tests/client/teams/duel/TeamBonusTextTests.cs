/*
 * Checks the text and the signed change of a team bonus, both derived from the same ability data.
 */
using Quellix.TeamDuel;
using Quellix.Teams;

namespace Quellix.Tests;

public sealed class TeamBonusTextTests : OfflineGame
{
    /// <summary>
    /// "life&amp;grumz" lists both counters, and a decrease of 3 gives -3 in the text and in
    /// Change. Kind 2 is titled differently for each side. An attribute with no counter, such as
    /// power, leaves the title alone, yet Change still returns its quantity.
    /// </summary>
    [Theory]
    [InlineData(3, "life&grumz", "increase", 2, true, "PERFECT BONUS!\n+2<sprite name=heartfull> +2<sprite name=grumz>", 2)]
    [InlineData(1, "life", "decrease", 3, true, "KO BONUS!\n-3<sprite name=heartfull> ", -3)]
    [InlineData(2, "grumz", "increase", 1, true, "KILLSHOT BONUS!\n+1<sprite name=grumz>", 1)]
    [InlineData(2, "grumz", "increase", 1, false, "SURESHOT BONUS!\n+1<sprite name=grumz>", 1)]
    [InlineData(3, "power", "increase", 4, true, "PERFECT BONUS!\n", 4)]
    public void A_bonus_names_its_kind_and_each_counter_it_changes(
        int kind, string attribute, string action, int quantity, bool isOwnSide, string text, int change)
    {
        var bonus = Bonus(kind, attribute, action, quantity);

        Assert.Equal(text, TeamBonusText.Describe(bonus, isOwnSide));
        Assert.Equal(change, TeamBonusText.Change(bonus));
    }

    private static TeamBattleAbilityData Bonus(int kind, string attribute, string action, int quantity) => new(Data.Parse(
        $$"""{"id":{{kind}},"toPlayerID":7,"attributeAffected":"{{attribute}}","attributeAction":"{{action}}","quantity":{{quantity}}}"""));
}
