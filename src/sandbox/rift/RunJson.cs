/*
 * Turns a run into the JSON that the client reads. Answer wraps the object that Run builds, and
 * Run gathers the stage, both hands, the offers and the map from the helpers below it. Win rates,
 * powers and leader bonuses are asked of the RunRules that belong to the RunService, not worked
 * out here. The map is written by Node, which calls itself for each path and is limited by a
 * MapVisibility taken from the weather of the current stage.
 */
using System.Text.Json.Nodes;
using Quellix.Sandbox.Rift.Rules;
using Quellix.Sandbox.Rift.Runs;

namespace Quellix.Sandbox.Rift;

/// <summary>
/// Writes a run as its answers carry it under "TheRift": the whole run every time, since several answers replace the
/// client's copy. Lists are never null, and the win rates and powers are those that the rules roll with.
/// </summary>
public sealed class RunJson(World world, RunService runs)
{
    /// <summary>
    /// Marks the experience in a map node's reward list, where Reward.DidevirType marks the
    /// Didevir.
    /// </summary>
    public const string ExperienceType = "theriftxp";

    private readonly RunRules rules = runs.Rules;

    /// <summary>The answer of a run call: the run under "TheRift", or nothing when there is none.</summary>
    public JsonObject Answer(Account account, RiftRun? run, bool withOpponentPerk = false) =>
        run is null ? [] : new JsonObject { ["TheRift"] = Run(account, run, withOpponentPerk) };

    /// <summary>
    /// The step is asked of runs.StepOf instead of being read from the run. Offered cards show
    /// their base power at their own level, because they have no slot in a hand yet and rules.Power
    /// needs one. "last_ai_perk" stays an empty object unless the caller asks for the perk and the
    /// run has one.
    /// </summary>
    public JsonObject Run(Account account, RiftRun run, bool withOpponentPerk = false) => new()
    {
        ["id"] = run.Id,
        ["date_creation"] = run.CreatedAt,
        ["time_expiration"] = run.ExpiresAt,
        ["step"] = (int)runs.StepOf(run),
        ["stage"] = Stage(run.Stage),
        ["player_lives"] = run.PlayerLives,
        ["player_max_lives"] = run.PlayerMaxLives,
        ["player_shield"] = run.PlayerShield,
        ["ai_lives"] = run.OpponentLives,
        ["ai_max_lives"] = run.OpponentMaxLives,
        ["ai_shield"] = run.OpponentShield,
        ["continues"] = 0,
        ["player_hand"] = Hand(run, player: true),
        ["ai_hand"] = Hand(run, player: false),
        ["win_rates"] = new JsonArray([.. rules.WinRates(run).Select(rate => JsonValue.Create(rate))]),
        ["picks"] = new JsonArray([.. run.Picks.Select(card => Card(card, rules.BasePower(card, card.Level)))]),
        ["perks"] = new JsonArray([.. run.Perks.Select(perk => Perk(run, perk, null))]),
        ["nb_rewards"] = run.Rewards,
        ["nb_picks_left"] = run.PicksLeft,
        ["fights"] = run.Fights,
        ["victories"] = run.Victories,
        ["defeats"] = run.Defeats,
        ["map"] = Node(account, run.Map, 0, MapVisibility.Under(run.Stage.Weather)),
        ["last_ai_perk"] = withOpponentPerk && run.OpponentPerk is { } perk ? Perk(run, perk, run.OpponentPerkSlots) : new JsonObject(),
        ["player_global_leader_ability"] = LeaderAbility(run.PlayerHand),
        ["ai_global_leader_ability"] = LeaderAbility(run.OpponentHand),
        ["healed_lives"] = run.HealedLives,
        ["generated_shield"] = run.GeneratedShield,
        ["added_power"] = run.AddedPower,
        ["is_tutorial"] = run.IsTutorial,
        ["prismatic_mode"] = run.PrismaticMode,
    };

    /// <summary>
    /// Writes the stage unmasked, with its true type and all its sets. Map nodes use the overload
    /// below, which can hide both.
    /// </summary>
    public static JsonObject Stage(RunStage stage) => Stage(stage, (int)stage.Type, stage.Sets);

    /// <summary>
    /// Type and sets are parameters because the map may have to hide them. The number, the fights
    /// and the instability come straight from the stage, so they are written even for a stage whose
    /// type is hidden.
    /// </summary>
    private static JsonObject Stage(RunStage stage, int type, IEnumerable<StageSet> sets) => new()
    {
        ["id"] = type,
        ["nb"] = stage.Number,
        ["nb_fights"] = stage.Fights,
        ["percentage_damage_increase"] = stage.Instability,
        ["stage_variables_sets"] = new JsonArray([.. sets.Select(set => new JsonObject
        {
            ["id"] = (int)set.Kind,
            ["stage_variables"] = new JsonArray([.. set.Modifiers.Select(modifier => new JsonObject
            {
                ["id"] = (int)modifier.Kind,
                ["id_affects"] = 0,
                ["id_affects_position"] = modifier.Position,
                ["affects_player"] = modifier.ForPlayer,
                ["value"] = modifier.Value,
            })]),
        })]),
    };

    private JsonArray Hand(RiftRun run, bool player)
    {
        var hand = RunRules.HandOf(run, player);
        // Power is asked by slot, not by card, so the index must remain the card's place in the
        // hand: filtering or sorting before this Select would give cards the power of another
        // slot.
        return [.. hand.Select((card, slot) => Card(card, rules.Power(run, player, slot)))];
    }

    /// <summary>
    /// The caller supplies the power, since a card in a hand and an offered card get theirs
    /// differently. "id" is the card's own id within the run, by which the dialogues name their
    /// speakers, while "id_character" is that of its definition in the catalogue.
    /// </summary>
    private JsonObject Card(RunCard card, int power)
    {
        var definition = rules.Definition(card);
        return new JsonObject
        {
            ["id"] = card.Id,
            ["id_character"] = definition.Id,
            ["id_faction"] = definition.FactionId,
            ["name"] = definition.Name,
            ["id_clan"] = definition.ClanId,
            ["min_level"] = definition.LevelMin,
            ["level"] = card.Level,
            ["max_level"] = definition.LevelMax,
            ["power"] = power,
            ["rarity"] = definition.Rarity,
            ["isLeader"] = definition.IsLeader,
            ["isOculus"] = definition.IsOculus,
            ["isZuvivaz"] = definition.IsZuvivaz,
            ["isVuru"] = definition.IsVuru,
            ["isMiss"] = definition.IsMiss,
            ["state"] = "",
        };
    }

    /// <summary>The screens read "value" alone: in prismatic mode it is the prismatic amount, the one applied.</summary>
    private static JsonObject Perk(RiftRun run, RunPerk perk, List<int>? slots)
    {
        var json = new JsonObject
        {
            ["id"] = (int)perk.Type,
            ["rarity"] = (int)perk.Rarity,
            ["value"] = perk.AmountIn(run.PrismaticMode),
            ["value_prismatic"] = perk.PrismaticValue,
        };
        // Offered perks pass null and get no "positions_applied" at all; only the opponent's
        // played perk brings its slots.
        if (slots is not null)
            json["positions_applied"] = new JsonArray([.. slots.Select(slot => JsonValue.Create(slot))]);
        return json;
    }

    /// <summary>
    /// Only null means that the hand has no leader, so a leader in slot 0 is found too. The bonus
    /// is looked up and labelled by the leader's character id; without a leader the object is
    /// empty.
    /// </summary>
    private JsonObject LeaderAbility(List<RunCard> hand) =>
        rules.LeaderOf(hand) is { } slot ? Wire.ToObject(rules.LeaderBonuses[hand[slot].CharacterId].ToJson(hand[slot].CharacterId)) : [];

    /// <summary>A node of the map, with as much of the tree beyond it as the weather lets the player see.</summary>
    private JsonObject Node(Account account, MapNode node, int distance, MapVisibility visibility)
    {
        // Achievement ids start at 1, so a node with 0 finds nothing. The entries are tuples, so
        // the result is then a default one with a null title, not null itself, which is why the
        // title falls back to an empty text.
        var objective = RiftTables.Achievements.FirstOrDefault(path => path.Id == node.AchievementId);
        // The node at distance 0 shows its true type in any weather; those beyond it become
        // Unknown unless the visibility shows types.
        var type = distance == 0 || visibility.ShowsTypes ? (int)node.Stage.Type : (int)StageType.Unknown;
        var json = new JsonObject
        {
            ["stage"] = Stage(node.Stage, type, visibility.SetsAt(distance, node.Stage)),
            ["rarity"] = (int)node.Rarity,
            ["title"] = objective.Title ?? "",
            ["discoveredBy"] = node.AchievementId == 0 ? "" : DiscovererOf(node.AchievementId),
            ["discoveredByPlayer"] = node.AchievementId != 0 && account.Rift.Achievements.Contains(node.AchievementId),
            ["isPrismatic"] = node.IsPrismatic,
            ["isReward"] = node.IsReward,
            ["doneAchievementID"] = node.DoneAchievementId,
            ["rewards"] = Rewards(node),
        };
        // Only the root carries the player's profile, so it is not repeated in every node below.
        if (distance == 0)
            json["player"] = Wire.ToObject(account.Rift.ToJson(account.Id));
        // With Stages at 2, the nodes at distances 0 and 1 list their paths and those at 2 get an
        // empty array, so the player sees two stages ahead. This bound also ends the recursion,
        // however deep the tree goes.
        var children = distance < visibility.Stages ? node.Paths : [];
        json["paths"] = new JsonArray([.. children.Select(child => Node(account, child, distance + 1, visibility))]);
        return json;
    }

    /// <summary>
    /// Only amounts above zero get an entry, experience first: 50 experience and no Didevir give
    /// one entry, and a node with neither gives an empty array.
    /// </summary>
    private static JsonArray Rewards(MapNode node)
    {
        var rewards = new JsonArray();
        if (node.Experience > 0)
            rewards.Add(new JsonObject { ["type"] = ExperienceType, ["value"] = node.Experience });
        if (node.Didevir > 0)
            rewards.Add(new JsonObject { ["type"] = Reward.DidevirType, ["value"] = node.Didevir });
        return rewards;
    }

    /// <summary>The first player, by id, who completed the path's objective.</summary>
    private string DiscovererOf(int achievement) =>
        world.Accounts.AllToRead.Where(account => account.Rift.Achievements.Contains(achievement)).MinBy(account => account.Id)?.Name ?? "";
}
