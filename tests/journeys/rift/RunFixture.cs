using System.Text.Json;
using Quellix.App;
using Quellix.Content.Cards;
using Quellix.Net;
using Quellix.Rifts;
using Quellix.Rifts.Run;
using Quellix.UI;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Journeys;

/// <summary>Runs as the server would send them, and the answers to the run's calls.</summary>
public static class RunFixture
{
    private const int StartedAgo = 90 * 60;

    public static readonly int[] Rates = [55, 72, 18, 45, 91, 29, 64];

    /// <summary>Fighters of the catalogue that are neither leaders nor Oculus cards.</summary>
    public static List<CardDefinition> Cards { get; } = [.. Catalogue.Default.Cards.Where(card => !card.IsLeader && !card.IsOculus)];

    /// <summary>Reaches home and opens the run screen on a run that the client alone holds.</summary>
    public static RiftScene OpenRun(this Journey journey, Dictionary<string, object?> run, Action<Account>? atHome = null)
    {
        var account = journey.ReachHome(PreparedAccount.Regular);
        atHome?.Invoke(account);
        SettingsMng.Instance.CurrentCharacterDialogsIndex = 0;
        run["date_creation"] = TolvikUtils.Timestamp - StartedAgo;
        RiftMng.Instance.UpdateRiftData(Data.Parse(Json(run)));
        ScenesMng.Instance.ShowRift();
        journey.Until(() => RiftScene.Instance is { IsRunning: true }, what: "the run screen");
        journey.Until(() => !API.IsProcessingRequests);
        return RiftScene.Instance!;
    }

    /// <summary>Whether the action button may be pressed and offers this; the stage panel also shows a "Fight".</summary>
    public static bool Offers(string label) => Journey.CanClick("action") && RiftScene.Instance?.ActionLabel == label;

    public static string Json(object value) => JsonSerializer.Serialize(value);

    /// <summary>A whole answer body that carries one call's data.</summary>
    public static string Answer(string call, object data) =>
        Json(new Dictionary<string, object> { [call] = new { data, errors = Array.Empty<object>() } });

    /// <summary>The hand as <see cref="Run"/> deals it, with two slots traded.</summary>
    public static IEnumerable<object> HandSwitched(int first, int second) =>
        Enumerable.Range(0, RunTable.HandSize).Select(at =>
        {
            var dealt = at == first ? second : at == second ? first : at;
            return Card(Cards[dealt * 3], dealt + 1, at);
        });

    /// <summary>The hand as <see cref="Run"/> deals it, with one slot given another card.</summary>
    public static IEnumerable<object> HandWith(int slot, CardDefinition card, int id) =>
        Enumerable.Range(0, RunTable.HandSize).Select(at => at == slot ? Card(card, id, at) : Card(Cards[at * 3], at + 1, at));

    public static Dictionary<string, object?> Run(STEP step, int picks = 0, bool perks = false)
    {
        var run = new Dictionary<string, object?>
        {
            ["id"] = 1,
            ["step"] = (int)step,
            ["player_lives"] = 38,
            ["player_max_lives"] = 50,
            ["player_shield"] = 6,
            ["ai_lives"] = 24,
            ["ai_max_lives"] = 30,
            ["ai_shield"] = 0,
            ["fights"] = 4,
            ["victories"] = 3,
            ["defeats"] = 1,
            ["nb_picks_left"] = 18,
            ["healed_lives"] = 10,
            ["stage"] = new { id = (int)STAGE.NORMAL, nb = 2, nb_fights = 3, stage_variables_sets = Array.Empty<object>() },
            ["player_hand"] = Enumerable.Range(0, RunTable.HandSize).Select(slot => Card(Cards[slot * 3], slot + 1, slot)),
            ["ai_hand"] = step == STEP.PLAY
                ? Enumerable.Range(0, RunTable.HandSize).Select(slot => Card(Cards[40 + slot * 5], 100 + slot, slot))
                : [],
            ["win_rates"] = Rates,
            ["picks"] = Enumerable.Range(0, picks).Select(offer => Card(Cards[200 + offer * 7], 200 + offer, offer)),
            ["perks"] = perks
                ? new object[]
                {
                    new { id = (int)PERK_TYPE.POWER_UP, rarity = (int)PERK_RARITY.RARE, value = 10, value_prismatic = 100 },
                    new { id = (int)PERK_TYPE.SHIELD_UP, rarity = (int)PERK_RARITY.COMMON, value = 5, value_prismatic = 50 },
                    new { id = (int)PERK_TYPE.EVO, rarity = (int)PERK_RARITY.LEGENDARY, value = 1, value_prismatic = 2 },
                }
                : [],
            ["last_ai_perk"] = new { },
        };
        return run;
    }

    public static object Card(CardDefinition card, int id, int slot)
    {
        // A card keeps its level and power wherever it stands.
        var rank = id % 100;
        var level = Math.Min(card.LevelMax, card.LevelMin + rank % 3);
        return new
        {
            id,
            id_character = card.Id,
            id_faction = card.FactionId,
            id_clan = card.ClanId,
            name = card.Name,
            min_level = card.LevelMin,
            level,
            max_level = card.LevelMax,
            power = 13 + 7 * rank,
            rarity = card.Rarity,
            state = "",
        };
    }
}
