/*
 * Spins the slot machine through the API and recomputes its results with the rules held by
 * World.Slots, so many of these checks show that machine and rules agree. GridOf rebuilds a JSON
 * spin as a SlotGrid, which the rules then judge for lines, wins, stars and bonus starts. In an
 * answer's spins the first is the paid one and the rest are its bonus spins. Tests that need a
 * bonus arrange it with Stage just before the spin, because chance may not bring one.
 */
using Quellix.Sandbox.Slots;

namespace Quellix.Sandbox.Tests;

public sealed class SlotMachineTests : SandboxTest
{
    private const int Bet = 100;

    /// <summary>
    /// Reads the reels under the keys 1 to 5 in that order and keeps the cells as listed. A cell
    /// without a multiplier gets 0.
    /// </summary>
    private static SlotGrid GridOf(JsonNode spin) => new([.. Enumerable.Range(1, 5).Select(reel =>
        (IReadOnlyList<SlotSymbol>)[.. spin["slotsByReel"]![$"{reel}"]!.AsArray().Select(cell => cell!).Select(cell => new SlotSymbol(
            (int)cell.Number("id"), cell.Text("type"), cell["multiplier"] is { } multiplier ? (int)multiplier : 0))])]);

    [Fact]
    public async Task ASpinLandsThreeFourFourFourThreeAndPaysExactlyWhatItsLinesShow()
    {
        var client = Guest();
        // 200 spins at 100 cost at most 20,000, so the balance can't run short.
        Server.Arrange(world => client.Account.Didevir = 1_000_000);
        var bets = (await client.Call("slotmachine.get")).List("bets").Select(bet => (int)bet).ToList();
        Assert.Equal(bets.Order(), bets);

        var balance = client.Account.Didevir;
        for (var spin = 0; spin < 200; spin++)
        {
            var answer = await client.Call("slotmachine.spin", new { bet = Bet });
            var spins = answer.List("spins");
            var grids = spins.ConvertAll(GridOf);
            var grid = grids[0];

            Assert.Equal([3, 4, 4, 4, 3], grid.Reels.Select(reel => reel.Symbols.Count));
            Assert.All(grids.SelectMany(each => each.Reels), reel =>
            {
                // Stars belong to the side reels, scatters and nudges to the inner ones, and reel
                // 1 holds no wild, though reel 5 may.
                Assert.True(SlotGrid.IsSide(reel.Number) || reel.Symbols.All(cell => cell.Id != SlotSymbol.StarId && !cell.IsStar));
                Assert.True(!SlotGrid.IsSide(reel.Number) || reel.Symbols.All(cell => !cell.IsScatter && !cell.IsNudge));
                Assert.True(reel.Number != 1 || reel.Symbols.All(cell => !cell.IsWild));
            });
            // Without scatters a bonus spin can't start a bonus of its own.
            Assert.All(grids.Skip(1), bonus => Assert.DoesNotContain(bonus.Reels.SelectMany(reel => reel.Symbols), cell => cell.IsScatter));
            Assert.Equal(World.Slots.Rules.Lines(grid).Count > 0, spins[0].Number("didevir") > 0);
            Assert.Equal(World.Slots.Rules.Win(grid, Bet, 1), spins[0].Number("didevir"));
            Assert.Equal(World.Slots.Rules.StartsBonus(grid), spins.Count > 1);

            // The bet is taken once for the whole answer, since bonus spins are free: a bet of 100
            // with wins of 0, 40 and 60 leaves the balance where it was.
            balance += spins.Sum(each => each.Number("didevir")) - Bet;
            Assert.Equal((balance, balance), (answer.Number("Player", "didevir"), client.Account.Didevir));
            Assert.Equal(spins.Sum(each => each.Number("didevir")), answer.Number("totalDidevir"));
        }
    }

    [Fact]
    public async Task AnUncoveredOrUnknownBetIsRefusedAndCostsNothing()
    {
        var client = Guest();
        Server.Arrange(world => client.Account.Didevir = 120);

        // A balance of 120 covers a bet of 120 but not 250, so the two are refused for different
        // reasons, and a negative bet must not turn into a gain.
        await AssertRefused(client, "slotmachine.spin", new { bet = 250 }, "enough Didevir");
        await AssertRefused(client, "slotmachine.spin", new { bet = 120 }, "not on offer");
        await AssertRefused(client, "slotmachine.spin", new { bet = -100 }, "not on offer");
        Assert.Equal(120, client.Account.Didevir);
    }

    [Fact]
    public async Task ABonusKeepsItsStuckStarsPaysTimesTheNudgesAndCountsForTheUniqueReward()
    {
        var client = Guest();
        Server.Arrange(world => client.Account.Didevir = 100_000);
        Assert.Single((await client.Call("slotmachine.uniqueReward")).List("descriptionData"));

        JsonNode answer = null!;
        // Each round stages its own bonus. The last answer is kept for the checks below, because
        // the third bonus is the one that brings the reward.
        for (var bonus = 1; bonus <= SlotMachine.BonusesForUniqueReward; bonus++)
        {
            Server.Arrange(world => world.Slots.Stage(client.Account, new() { Bonus = true, BothStars = true, NudgeSpin = 2, WinSpin = 2 }));
            answer = await client.Call("slotmachine.spin", new { bet = Bet });
            var unique = await client.Call("slotmachine.uniqueReward");
            Assert.Equal((Math.Min(bonus, 3), 3), (unique.Number("nbBonusAccumulated"), unique.Number("nbBonusToWin")));
            // The reward's description is gone as soon as the third bonus has earned it.
            Assert.Equal(bonus < 3, unique.List("descriptionData").Count == 1);
            Assert.Equal(bonus == 3, answer["Rewards"] is not null);
        }

        var grids = answer.List("spins").ConvertAll(GridOf);
        var rules = World.Slots.Rules;
        Assert.Equal(1 + SlotRules.BonusSpinsWithStars, grids.Count);
        Assert.All(grids, grid => Assert.Equal((1, 1), (rules.StarRow(grid, 1), rules.StarRow(grid, 5))));
        var multiplier = 1;
        foreach (var (grid, spin) in grids.Zip(answer.List("spins")).Skip(1))
        {
            // A nudge raises the multiplier for its own spin and those after it, so the gain is
            // added before the win is computed. From 1, a nudge of 3 leads to 4.
            multiplier += rules.MultiplierGain(grid);
            Assert.Equal(rules.Win(grid, Bet, multiplier), spin.Number("didevir"));
        }

        Assert.Equal(3, grids[2][3][0].Multiplier);
        // The staged win shares its spin with the nudge of 3, so at least 100 * 4 / 10 * 4 = 160
        // is due; further lines or earlier nudges can raise it.
        Assert.True(answer.List("spins")[2].Number("didevir") >= Bet * 4 / 10 * 4);
        Assert.Equal("card", answer.List("Rewards")[0].Text("type"));

        client = await Restart(client);
        var after = await client.Call("slotmachine.uniqueReward");
        // Progress survives the restart: the count stays at 3 and the reward is not offered again.
        Assert.Equal((0, 3), (after.List("descriptionData").Count, after.Number("nbBonusAccumulated")));
    }

    [Fact]
    public async Task TheUniqueRewardIsNamedInPiecesThatTheClientTranslates()
    {
        var unique = await Guest().Call("slotmachine.uniqueReward");
        var pieces = Assert.Single(unique.List("descriptionDataPhrases")).AsArray().Select(piece => (string)piece!).ToList();

        // The first piece is a pattern that the others fill: pieces[1] goes into {0} and pieces[2]
        // into {1}.
        Assert.Equal("{0}, collector of the {1}", pieces[0]);
        var card = Assert.Single(World.Catalogue.Cards, card => card.Name == pieces[1]);
        Assert.Equal((Rarities.Collector, card.Clan.Name), (card.Rarity, pieces[2]));
        Assert.Equal($"{card.Name}, collector of the {card.Clan.Name}", Assert.Single(unique.List("descriptionData")).ToString());
    }

    private (int, int) StarRows(SlotGrid grid) => (World.Slots.Rules.StarRow(grid, 1), World.Slots.Rules.StarRow(grid, 5));

    [Fact]
    public async Task BonusSpinsAreEightOrTenAndOneMoreForEachStarUntilAPairSticks()
    {
        var client = Guest();
        Server.Arrange(world => client.Account.Didevir = 1_000_000);
        var rules = World.Slots.Rules;
        for (var bonus = 0; bonus < 12; bonus++)
        {
            // Bonuses 0, 4 and 8 start with a star on both sides, so their pair is stuck from the
            // first grid on; the others may gain one on the way.
            Server.Arrange(world => world.Slots.Stage(client.Account, new() { Bonus = true, BothStars = bonus % 4 == 0 }));
            var grids = (await client.Call("slotmachine.spin", new { bet = Bet })).List("spins").ConvertAll(GridOf);

            // Starts with the spins that the first grid grants and grows as the bonus is replayed:
            // 8 granted and one later star make 9, so the answer holds 10 grids.
            var expected = rules.BonusSpinsOf(grids[0]);
            (int, int)? stuck = rules.HasStarsOnBothSides(grids[0]) ? StarRows(grids[0]) : null;
            foreach (var grid in grids.Skip(1))
            {
                // Once a pair sticks, its rows must hold, and the stars seen again add no spins.
                if (stuck is { } rows)
                {
                    Assert.Equal(rows, StarRows(grid));
                    continue;
                }

                // Stars are counted before the pair is tested, so the spin that completes a pair
                // still earns its extra spins.
                expected += rules.StarCells(grid);
                stuck = rules.HasStarsOnBothSides(grid) ? StarRows(grid) : null;
            }

            Assert.Equal(1 + expected, grids.Count);
        }
    }
}
