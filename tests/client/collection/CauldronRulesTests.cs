/*
 * Checks the cauldron's rules as plain functions: whether a card can fill the slots, the text of a
 * running brew, which copies and levels the picker offers, and how style codes are named. Cards
 * are built by CardOwning from a JSON map of copy counts, and the time is passed in as Now, so no
 * screen or server is involved.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quellix.Collection;
using Quellix.UI;

namespace Quellix.Tests;

public sealed class CauldronRulesTests : OfflineGame
{
    /// <summary>
    /// A fixed moment handed to the rules, unrelated to the base class's clock.
    /// </summary>
    private const long Now = 1_000_000;

    /// <summary>
    /// Copies add up across levels but not across states: ",," splits into three empty states,
    /// which 2 + 1 plain copies fill, while a "p" copy cannot stand in for the third. Three m1 and
    /// one m2 make four copies, yet leave a second m2 slot unfilled.
    /// </summary>
    [Theory]
    [InlineData("p,p", """{"lvl_1_p":1,"lvl_3_p":1}""", true)]
    [InlineData("p,p", """{"lvl_1_p":1,"lvl_1":5,"lvl_1_m1":4}""", false)]
    [InlineData(",,", """{"lvl_1":2,"lvl_2":1}""", true)]
    [InlineData(",,", """{"lvl_1":2,"lvl_2_p":1}""", false)]
    [InlineData("m1,m1,m2,m2", """{"lvl_2_m1":2,"lvl_5_m2":2}""", true)]
    [InlineData("m1,m1,m2,m2", """{"lvl_2_m1":3,"lvl_5_m2":1}""", false)]
    public void A_card_is_craftable_when_each_state_has_a_copy_for_every_slot_asking_for_it(
        string slots, string counts, bool craftable) =>
        Assert.Equal(craftable, CauldronRules.IsCardCraftable(CardOwning(counts), slots.Split(',')));

    /// <summary>
    /// Elapsed time stops at the length of the brew: 90 seconds into a 60-second brew shows 60. An
    /// end of 0 means it is unknown, so the total is left out.
    /// </summary>
    [Theory]
    [InlineData(Now + 5, Now + 65, "Starting...")]
    [InlineData(Now - 23, Now + 37, "Crafting : {23} / {60}")]
    [InlineData(Now - 90, Now - 30, "Crafting : {60} / {60}")]
    [InlineData(Now - 23, 0, "Crafting : {23}")]
    public void The_brew_counts_its_time_out_of_the_whole_brew_when_the_server_tells_it(long start, long end, string expected)
    {
        var craft = new CauldronCraft(new Data(new JsonMap { ["time_start"] = start, ["time_end"] = end }));

        // Each number in braces becomes the game's own timer text, so the cases do not depend on
        // how times are formatted.
        var shown = Regex.Replace(
            expected, @"\{(\d+)\}", seconds => TolvikText.GetTimerTextFromSecondsLeft(long.Parse(seconds.Groups[1].Value, CultureInfo.InvariantCulture)));
        Assert.Equal(shown, CauldronRules.CraftingText(craft, Now));
    }

    [Fact]
    public void The_picker_offers_only_copies_that_no_slot_holds_yet()
    {
        var card = CardOwning("""{"lvl_1_p":2,"lvl_4_p":1}""");
        // Both level 1 "p" copies are placed, leaving 0. The level 4 copy placed is in the plain
        // state, so the level 4 "p" copy is still free.
        CardInCollection?[] placed = [new(card, 1, "p"), null, new(card, 1, "p"), new(card, 4, "")];

        Assert.Equal((0, 1), (CauldronRules.CopiesLeft(card, 1, "p", placed), CauldronRules.CopiesLeft(card, 4, "p", placed)));
    }

    /// <summary>
    /// The card owns "p" at 2, 3 and 5 and only a plain copy at 4, so the step up from 3 skips to
    /// 5. While a release is awaited, 5 is not offered from 3, though 3 still is from 2.
    /// </summary>
    [Theory]
    [InlineData(3, false, 2, 5)]
    [InlineData(5, false, 3, null)]
    [InlineData(2, false, null, 3)]
    [InlineData(2, true, null, 3)]
    [InlineData(3, true, 2, null)]
    public void The_level_buttons_step_to_the_nearest_owned_level_in_the_state(
        int level, bool awaitsNextLevel, int? previous, int? next)
    {
        var card = CardOwning("""{"lvl_2_p":1,"lvl_3_p":1,"lvl_5_p":1,"lvl_4":3}""", awaitsNextLevel);

        Assert.Equal((previous, next), (CauldronRules.PreviousLevel(card, level, "p"), CauldronRules.NextLevel(card, level, "p", Now)));
    }

    [Theory]
    [InlineData("ga", "Golden Aura", true)]
    [InlineData("oculus", "Void", true)]
    [InlineData("Gold", "Gold", false)]
    public void A_style_code_shows_its_name_and_another_name_stands_as_it_is(string code, string name, bool isKnown) =>
        Assert.Equal((name, isKnown), CauldronRules.StyleOf(code));

    // Levels 2 to 5; a Zuvivaz card whose next level comes out later when it waits.
    private static Card CardOwning(string counts, bool awaitsNextLevel = false)
    {
        // One minute after Now when the next level is awaited, otherwise 0 for no release date.
        var release = awaitsNextLevel ? Now + 60 : 0;
        var card = new Card(Data.Parse(
            $$"""{"id":7,"levelMin":2,"levelMax":5,"isZuvivaz":{{(awaitsNextLevel ? "true" : "false")}},"next_evo_release_time":{{release}}}"""));
        card.CollectionData = new CollectionData(Data.Parse(counts));
        return card;
    }
}
