/*
 * Checks how the rift records read server data: hands, offers, map paths, stages and the skill
 * tree. Keys are applied in document order and later data merges into the existing record, so
 * several tests feed a second document or swap two keys to see what survives. The skill test also
 * needs a RiftMng, since the texts of skills draw on the loaded infos.
 */
using Quellix.Rifts;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Tests;

public sealed class RiftRecordTests : OfflineGame
{
    /// <summary>
    /// Listed cards take slots from 0 upwards and an old card stays only if its slot was not taken.
    /// For the list 2, card 2 moves to slot 0 and pushes out card 1, while card 3 keeps slot 2. An
    /// empty list takes no slot, so the hand stays whole.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1, 2 }, new[] { 3, 1, 2 })]
    [InlineData(new[] { 1, 9, 3 }, new[] { 1, 9, 3 })]
    [InlineData(new[] { 2 }, new[] { 2, 3 })]
    [InlineData(new int[0], new[] { 1, 2, 3 })]
    public void AHandKeepsItsCardsUnlessTheirSlotIsTaken(int[] listed, int[] held)
    {
        var run = new Rift(Data.Parse($$"""{"player_hand":{{Hand(1, 2, 3)}}}"""));
        var before = run.PlayerHand!.Cards.ToList();

        run.SetData(Data.Parse($$"""{"player_hand":{{Hand(listed)}}}"""));

        var hand = run.PlayerHand;
        Assert.Equal(held, hand.Cards.Select(card => card.ID));
        // LastCardsUpdate holds the listed cards by slot, without those that merely stayed.
        Assert.Equal(listed, hand.LastCardsUpdate.OrderBy(slot => slot.Key).Select(slot => slot.Value.ID));
        // Surviving cards must be the same objects, even after a change of slot, so that
        // references held elsewhere stay valid.
        Assert.All(before.Where(card => held.Contains(card.ID)), card => Assert.Same(card, hand.GetCardByCharacterID(card.ID)));
    }

    [Fact]
    public void TheMapStepEmptiesAnOpponentHandListedBeforeIt()
    {
        // Step 5 clears the opponent's hand at the moment it is read, so a hand that comes after
        // it in the document survives.
        Assert.Empty(new Rift(Data.Parse($$"""{"ai_hand":{{Hand(1)}},"step":5}""")).OpponentHand!.Cards);
        Assert.Single(new Rift(Data.Parse($$"""{"step":5,"ai_hand":{{Hand(1)}}}""")).OpponentHand!.Cards);
    }

    [Fact]
    public void OffersAndPathsAreNumberedAndEmptyObjectsChangeNothing()
    {
        var run = new Rift(Data.Parse("""
            {"picks":[{"id":4},{"id":5,"level_max":3}],"perks":[{"id":5},{"id":"4"}],"last_ai_perk":{"id":6},
             "map":{"position":7,"paths":[{},{"rarity":3,"paths":[{}]}]}}
            """));
        run.SetData(Data.Parse("""{"last_ai_perk":{}}"""));

        // Positions come from the index in the list, and a missing level_max reads as 0.
        Assert.Equal([(0, true, 0), (1, true, 3)], run.Picks.Select(card => (card.Position, card.Pickable, card.MaxLevel)));
        // Perk 4 is targetable and perk 5 is not, and an id given as text works like a number.
        Assert.Equal([(0, false), (1, true)], run.Perks.Select(perk => (perk.Position, perk.Targetable)));
        // The empty object from the second fill must not replace the perk with id 6.
        Assert.Equal(PERK_TYPE.LIVES_UP, run.LastOpponentPerk!.ID);
        // The root path is numbered 0 although the data gives the map a position of 7.
        Assert.Equal(0, run.FirstMapPath!.Position);
        Assert.Equal((1, PATH_RARITIES.RARE), (run.FirstMapPath.Paths[1].Position, run.FirstMapPath.Paths[1].Rarity));
    }

    [Theory]
    [InlineData(2, new[] { 8, 10, 11 }, WEATHER.BLIZZARD, 4)]
    [InlineData(2, new int[0], WEATHER.UNKNOWN, 2)]
    [InlineData(2, new[] { 15, 10 }, WEATHER.UNKNOWN, 0)]
    [InlineData(2, new[] { 10, 15, 3, 7 }, WEATHER.FOG, -1)]
    [InlineData(3, new[] { 12 }, WEATHER.UNKNOWN, 4)]
    public void AStageFollowsFromItsModifierSets(int type, int[] sets, WEATHER weather, int difficulty)
    {
        var stage = new RiftStage(Data.Parse($$"""{"id":{{type}},"stage_variables_sets":{{Hand(sets)}}}"""));

        Assert.Equal((weather, difficulty), (stage.GetWeather(), stage.GetDifficultyIntensity()));
    }

    [Fact]
    public void SkillsKnowTheirParentAndTheirWords()
    {
        // Creating the manager sets RiftMng.Instance, which the next line uses.
        _ = new RiftMng();
        RiftMng.Instance.UpdateInfos(new RiftInfos(Data.Parse("""
            {"Leaders":[{"id":490,"id_affects":6,"id_affects_position":1,"value":-5}],
             "Skills":[{"Skill":{"id":38,"value":0.15},"next":[{"Skill":{"id":24}}]}]}
            """)));
        var root = RiftMng.Instance.FirstSkill!;

        // A root skill has parent 0, and a nested one takes the id of the skill that lists it.
        Assert.Equal((0, 38), (root.ParentID, root.NextSkills[0].ParentID));
        Assert.Equal(("Fortuna II", "???"), (GetSkillTitle(root), GetSkillTitle(99)));
        Assert.EndsWith("by 15%", GetSkillDescription(root));
        // The leader's value of -5 is shown as a gain of 5%.
        Assert.EndsWith("Kranig\n\nBonus : +5% winrate to all cards", GetSkillDescription(root.NextSkills[0]));
        // Here the amount is a multiplier, so 1.05 reads as 5%.
        Assert.Equal("5%", GetLeaderAbilityPercentage(BONUS_AFFECTS.POWER, 1.05f));
    }

    /// <summary>
    /// Hand(1, 2) gives [{"id":1},{"id":2}], a shape that also serves for modifier sets.
    /// </summary>
    private static string Hand(params int[] ids) => $"[{string.Join(',', ids.Select(id => $$"""{"id":{{id}}}"""))}]";
}
