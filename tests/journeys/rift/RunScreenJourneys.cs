using System.Text.Json;
using Quellix.Content.Cards;
using Quellix.Rifts;
using Quellix.Rifts.Run;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Journeys;

/// <summary>
/// The run screen on a run held by the client alone: each step as the dispatch shows it, and fights played back from given
/// results. Nothing here asks the server about the run.
/// </summary>
public sealed class RunScreenJourneys : Journey
{
    private static readonly int[] Rates = [55, 72, 18, 45, 91, 29, 64];

    [Journey]
    public void RunScreenShowsEachStep()
    {
        var scene = OpenRun(STEP.PLAY);
        Until(() => scene.Rows.GetOpponentCards().Count() == RunTable.HandSize, what: "the opponent's cards");
        Pass(2.5f);
        Assert.True(Sees("place your cards and fight"), "the fight's action line");
        Assert.Equal(["55", "72", "18"], scene.MiddleInfosInRiftUI.Winrates.Take(3).Select(marker => marker.LastRate.ToString()));
        Moment("fight");

        Hover(scene.Rows.GetPlayerCards().First());
        Pass(0.3f);
        Click(scene.Rows.GetPlayerCards().First());
        Pass(0.3f);
        Assert.Equal(RunTable.HandSize - 1, scene.Rows.GetPlayerCards().Count(tile => tile.IsGlowing));
        Moment("switch selected");
        Click(scene.Rows.GetPlayerCards().First());

        Show(scene, Run(STEP.PICK, picks: 3));
        Until(() => scene.Rows.GetCardsToPick().Count() == 3, what: "the offer");
        Pass(2);
        Assert.True(CanClick("Skip"), "the skip");
        Click(scene.Rows.GetCardsToPick().First());
        Pass(0.3f);
        Moment("pick");

        Show(scene, Run(STEP.PERKS, perks: true));
        Until(() => scene.Rows.GetPerksToPick().Count() == 3, what: "the perks");
        Pass(2.5f);
        Assert.True(Sees("Locked"), "the locked button");
        Moment("perks");

        Show(scene, Run(STEP.REST));
        Pass(1);
        Assert.True(CanClick("Rest"), "the rest button");
        Moment("rest");
    }

    [Journey]
    public void FightIsPlayedBackToTheGivenResults()
    {
        var scene = OpenRun(STEP.PLAY);
        Until(() => scene.Rows.GetOpponentCards().Count() == RunTable.HandSize, what: "the opponent's cards");
        Pass(2.5f);

        scene.StartVersus([true, true, false, true, false, true, false], 12, isKO: false);
        Until(() => scene.MiddleInfosInRiftUI.Winrates.Count(marker => marker.ShowsResult) == RunTable.HandSize, 3);
        Moment("duels");
        Until(() => Sees(T._("WIN") + " 12"), 2);
        Moment("won");
        Until(() => !scene.AreCardsFighting, 5);

        scene.StartVersus([true, true, true, true, true, true, true], 30, isKO: true);
        Pass(1.2f);
        Moment("knock-out");
        Until(() => !scene.AreCardsFighting, 8);
    }

    private RiftScene OpenRun(STEP step)
    {
        this.ReachHome(PreparedAccount.Regular);
        SettingsMng.Instance.CurrentCharacterDialogsIndex = 0;
        RiftMng.Instance.UpdateRiftData(Data.Parse(Run(step)));
        ScenesMng.Instance.ShowRift();
        Until(() => RiftScene.Instance is { IsRunning: true }, what: "the run screen");
        Until(() => !API.IsProcessingRequests);
        return RiftScene.Instance!;
    }

    private static void Show(RiftScene scene, string run)
    {
        RiftMng.Instance.UpdateRiftData(Data.Parse(run));
        scene.ProcessStep(false);
    }

    private static string Run(STEP step, int picks = 0, bool perks = false)
    {
        var cards = Catalogue.Default.Cards.Where(card => !card.IsLeader && !card.IsOculus).ToList();
        var run = new Dictionary<string, object?>
        {
            ["id"] = 1,
            ["step"] = (int)step,
            ["date_creation"] = TolvikUtils.Timestamp - 5400,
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
            ["player_hand"] = Enumerable.Range(0, RunTable.HandSize).Select(slot => Card(cards[slot * 3], slot + 1, slot)),
            ["ai_hand"] = step == STEP.PLAY
                ? Enumerable.Range(0, RunTable.HandSize).Select(slot => Card(cards[40 + slot * 5], 100 + slot, slot))
                : [],
            ["win_rates"] = Rates,
            ["picks"] = Enumerable.Range(0, picks).Select(offer => Card(cards[200 + offer * 7], 200 + offer, offer)),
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
        return JsonSerializer.Serialize(run);
    }

    private static object Card(CardDefinition card, int id, int slot)
    {
        var level = Math.Min(card.LevelMax, card.LevelMin + slot % 3);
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
            power = 20 + 7 * slot,
            rarity = card.Rarity,
            state = "",
        };
    }
}
