/*
 * Rebuilds the life and Grumz of both sides from what a status shows and compares them with the
 * counters the server reports. The test starts duels between hands cut from the catalogue,
 * PlayAndCheck walks one duel round by round, and CheckSide starts from the status before a round
 * and applies the effects shown in the status after it. The order of the steps in CheckSide
 * matters, because some effects are bounded by the running total.
 */
namespace Quellix.Sandbox.Tests;

/// <summary>Deals the whole catalogue: each change of life or Grumz must be one that a client shows exactly once.</summary>
public class PlaybackTests : DuelTest
{
    private static readonly string[] SideKeys = ["Player0", "Player1"];

    [Fact]
    public async Task TheStatusAccountsForEveryLifeAndGrumz()
    {
        var client = Guest();
        var copies = World.Catalogue.Cards.Select(card => new CardCopy(card.Id, card.LevelMax)).ToList();
        var specials = copies.Where(copy => !World.Catalogue.Card(copy.Id).Clan.IsRegular).ToList();

        // Whole clans first; then each leader and Oculus with three members of a clan.
        List<CardCopy[]> hands =
        [
            .. copies.Except(specials).Chunk(4),
            .. specials.Select((special, index) => copies.Skip(12 * (index + 9)).Take(3).Prepend(special).ToArray()),
        ];
        // Hands are paired from both ends: with 5 hands the pairs are 0 and 4, 1 and 3, and 2 with
        // itself. Rounding up keeps that middle hand from being skipped.
        for (var index = 0; index < (hands.Count + 1) / 2; index++)
        {
            var weather = Weather.Of((WeatherKind)(index % (int)WeatherKind.Sandstorm));
            var plan = new DuelPlan { Seed = index, Hand = hands[index], OpponentHand = hands[^(index + 1)], Weather = weather };
            await PlayAndCheck(client, Server.StartDuel(client.Account, plan).Id, weather);
        }
    }

    private async Task PlayAndCheck(TestClient client, int id, Weather weather)
    {
        var before = await Status(client, id, -1);
        for (var round = 0; before.Text("status") == "playing"; round++)
        {
            var after = round < 4 ? await PlayRound(client, id, round, bet: 3) : await Status(client, id, round);
            var winner = Assert.Single(SideKeys, key => CardPlayed(after[key]!, round)!.Flag("roundWon"));
            var loser = SideKeys.Single(key => key != winner);
            // A knock-out cuts the round short, so the sums in CheckSide are compared just while
            // both sides live.
            if (Int(after, loser, "life") > 0 && Int(after, winner, "life") > 0)
                Assert.All(SideKeys, key => CheckSide(before, after, key, round, weather));

            before = after;
        }
    }

    private void CheckSide(JsonNode before, JsonNode after, string key, int round, Weather weather)
    {
        var (side, other) = (after[key]!, after[SideKeys.Single(candidate => candidate != key)]!);
        var (card, opposing) = (CardPlayed(side, round)!, CardPlayed(other, round)!);
        var (won, used) = (card.Flag("roundWon"), Int(card, "grumzUsed"));
        // The status is read after the round. In rounds 0 to 3 the side attacked if the turn is
        // now the other's; in round 4 it attacked if the turn is its own.
        var attacks = (Int(after, "turnPlayerID") == Int(side, "Player", "id")) == (round == 4);
        var isOverdose = side.List("Characters").Exists(any => Does(any["Ability"]!, "overdose"));
        var fury = card.Flag("isFury") && !isOverdose ? 3 + weather.ValueUnder(WeatherKind.AuroraBorealis) : 0;

        var life = Int(before, key, "life") - (won ? 0 : Int(opposing, "roundDamage"));
        // The Grumz used include the free one, so 4 used cost 3. A losing crumbolt card then gets
        // back 8 / 3 rounded up, which is 3.
        var grumz = Int(before, key, "grumz") - (used - 1) - fury;
        (life, grumz) = ShownBonus(card, opposing, !attacks) switch
        {
            "crumbolt" when !won => (life, grumz + (int)Math.Ceiling(2.0 * used / 3)),
            "velustra" when won => (life + 1, grumz + 1),
            "melkar" when won => (life + 2, grumz),
            "sklevins" => (life, grumz + 1),
            _ => (life, grumz),
        };
        life += Listed(after, side, "life");
        grumz += Listed(after, side, "grumz");
        // Takes up to 2 life but leaves at least 2: 5 becomes 3, 3 becomes 2, and 1 stays 1. The
        // gains above must already be in the total.
        if (!won && ShownBonus(opposing, card, attacks) == "thaddox")
            life -= Math.Clamp(life - 2, 0, 2);

        grumz = Math.Max(0, grumz + weather.ValueUnder(WeatherKind.Rain) + weather.ValueUnder(WeatherKind.MagneticStorm));
        life += weather.ValueUnder(WeatherKind.Radioactive);
        Assert.Equal((life, grumz), (Int(side, "life"), Int(side, "grumz")));
    }

    /// <summary>The clan whose bonus the client plays for this card, if any.</summary>
    private string? ShownBonus(JsonNode card, JsonNode opposing, bool opposingAttacks)
    {
        bool Stops(JsonNode part) =>
            Does(part, "stop_bonus") && !(opposingAttacks && part.Text("abilityData", "positionRequirement") == "defender");

        var ability = card["Ability"]!;
        // The opposing bonus can stop this one unless the ability protects it; an opposing ability
        // can too, but not if this card's own ability stops abilities.
        var isStopped = !Does(ability, "protect_bonus")
            && (Stops(opposing["Bonus"]!) || (Stops(opposing["Ability"]!) && !Does(ability, "stop_ability")));
        return card["Bonus"]!["abilityData"] is null || isStopped ? null : World.Catalogue.Clan(Int(card, "clanID")).Codename;
    }

    private static bool Does(JsonNode part, string action) => (string?)part["abilityData"]?["specialAction"] == action;

    /// <summary>
    /// Both sides' lists are searched, because playerID and not the list tells whom an effect hits.
    /// A decrease of 2 counts as -2.
    /// </summary>
    private static int Listed(JsonNode battle, JsonNode side, string attribute) => SideKeys
        .SelectMany(key => battle[key]!.List("postRoundAbilities"))
        .Where(effect => Int(effect, "playerID") == Int(side, "Player", "id") && effect.Text("attributeAffected") == attribute)
        .Sum(effect => Int(effect, "quantity") * (effect.Text("attributeAction") == "decrease" ? -1 : 1));
}
