/*
 * Checks the arithmetic of clan bonuses and the table of knockout animations. The rules in
 * ClanBonusRules are called with plain numbers, while KOTable is walked row by row to prove that
 * each entry can be found, drawn, heard and timed. The last test joins cards to clans and
 * therefore opens a page with ClansMng, which the others do not need.
 */
using Quellix.Content.Sound;
using Quellix.Duel;
using Quellix.UI;

namespace Quellix.Tests;

public sealed class KnockoutAndBonusTests : OfflineGame
{
    /// <summary>
    /// The full set of codes the table must hold, including "leader" and "oculus". A knockout added
    /// to or removed from the table needs the same change here.
    /// </summary>
    private static readonly string[] Clans =
    [
        "brimmots", "crumbolt", "drabbitz", "esquarro", "ferrasko", "glenvaxes", "gullocks", "hestavel", "ilvaresk", "kestrowe",
        "ladvins", "laostrav", "melkar", "merrowins", "nalb", "obrecht", "pandrel", "pardonyx", "pravelle", "quibbord", "quolves",
        "sklevins", "sopretti", "suldrane", "tarquell", "tembril", "thaddox", "tollocks", "velustra", "vimbles", "vornish",
        "wermotide", "wimbrel", "leader", "oculus",
    ];

    /// <summary>
    /// Cut returns how much is taken, not what remains: the smaller of the amount and the distance
    /// to the floor, and never less than 0. For 7 with amount 8 and floor 3 that is 4; for 3 it is
    /// 0, as the value already stands on the floor.
    /// </summary>
    [Theory]
    // Brimmots and merrowins: 2 off, never below 1.
    [InlineData(1, 2, 1, 0)]
    [InlineData(2, 2, 1, 1)]
    [InlineData(9, 2, 1, 2)]
    // Pravelle in round 2 on 9, in round 3 on 6, and on 4.
    [InlineData(9, 2, 4, 2)]
    [InlineData(6, 3, 4, 2)]
    [InlineData(4, 3, 4, 0)]
    // Tarquell on 30, 7 and 3; quibbord on 20 and 19.
    [InlineData(30, 8, 3, 8)]
    [InlineData(7, 8, 3, 4)]
    [InlineData(3, 8, 3, 0)]
    [InlineData(20, 12, 8, 12)]
    [InlineData(19, 12, 8, 11)]
    // Nalb against a card of 4 stars on 20 and on 9.
    [InlineData(20, 12, 5, 12)]
    [InlineData(9, 12, 5, 4)]
    // Thaddox on 3 and on 2 life; a round 0 takes nothing.
    [InlineData(3, 2, 2, 1)]
    [InlineData(2, 2, 2, 0)]
    [InlineData(9, 0, 4, 0)]
    public void A_lowering_bonus_takes_at_most_its_amount_and_stops_at_its_floor(int value, int most, int floor, int expected) =>
        Assert.Equal(expected, ClanBonusRules.Cut(value, most, floor));

    /// <summary>
    /// Two thirds of 5 is 3.33, which rounds up to 4, while 6 gives exactly 4. A single grumz comes
    /// back in full.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 4)]
    [InlineData(6, 4)]
    public void A_lost_round_gives_back_two_thirds_of_the_grumz_rounded_up(int grumzUsed, int expected) =>
        Assert.Equal(expected, ClanBonusRules.Recovery(grumzUsed));

    [Fact]
    public void Every_clan_leader_and_oculus_card_has_a_knockout_of_its_own_that_fits_in_its_animation()
    {
        // Both lists are sorted, so order does not matter, but a missing, extra or doubled code
        // fails.
        Assert.Equal(Clans.Order(), KOTable.All.Select(row => row.ClanCode).Order());
        Assert.Null(KOTable.Find("neutral"));
        foreach (var row in KOTable.All)
        {
            // Loading by path must return the table's own row, not an equal copy.
            Assert.Same(row, KOTable.Load("KOs/KO-" + row.Stem));
            // The life may not drain before the animation's object has appeared, which is the
            // start delay plus the object's own time.
            Assert.True(row.Course.DrainAt(row.Duration) >= row.Course.Delay + row.Course.ObjectAt, $"{row.Stem} drains before it shows");
            Assert.True(row.Duration >= row.Course.DrainLead, $"{row.Stem} drains before it starts");
            Assert.True(row.Course.Fate != KOCardFate.ShrunkRed || row.Duration >= 2.75f, $"{row.Stem} squeezes before it starts");
            Assert.NotNull(Resources.Pictures.Find(row.Look.Motif));
            Assert.NotNull(Resources.Pictures.Find(row.Look.Backdrop));
            Assert.NotNull(Resources.Pictures.Find($"Clans/{row.ClanCode}/logo"));
            // A trailing * in a row's sound marks a family of names, so it is cut off and a
            // library name starting with the rest is enough.
            Assert.Contains(SoundLibrary.Names, name => name.StartsWith(row.Sound.TrimEnd('*'), StringComparison.Ordinal));
        }

        // Rows may share a motif, a motion or a backdrop, but not all three at once, so that no
        // two knockouts look alike.
        var looks = KOTable.All.Select(row => (row.Look.Motif, row.Look.Motion, row.Look.Backdrop)).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }

    /// <summary>
    /// Just the time added after the animation is pinned, to three decimals, so changing a row's
    /// Duration does not break these cases.
    /// </summary>
    [Theory]
    [InlineData("quibbord", 1)]
    [InlineData("hestavel", 2.55f)]
    [InlineData("brimmots", 1.55f)]
    [InlineData("oculus", 1.55f)]
    public void The_playback_waits_for_the_animation_and_a_little_more(string clan, float added)
    {
        var row = KOTable.Find(clan)!;
        Assert.Equal(row.Duration + added, row.Wait, 3);
    }

    /// <summary>
    /// These are seconds from the start and depend on the row's Duration, so retiming one of these
    /// clans means new numbers here.
    /// </summary>
    [Theory]
    [InlineData("brimmots", 1.5f, 2.5f)]
    [InlineData("hestavel", 1.75f, 3.75f)]
    [InlineData("ilvaresk", 2.1f, 2.5f)]
    [InlineData("esquarro", 0.5f, 3.25f)]
    public void The_life_drains_before_the_animation_ends(string clan, float drainAt, float endAt)
    {
        var row = KOTable.Find(clan)!;
        Assert.Equal((drainAt, endAt), (row.Course.DrainAt(row.Duration), row.Course.EndAt(row.Duration)));
    }

    /// <summary>
    /// The card's own clan is 32. An infiltrated ID of -1 keeps that clan's bonus and 1 switches to
    /// the other clan. The unregistered 99 gives null and does not fall back to the own clan.
    /// </summary>
    [Theory]
    [InlineData(-1, "wermotide")]
    [InlineData(1, "brimmots")]
    [InlineData(99, null)]
    public void A_card_plays_the_bonus_of_the_clan_it_is_infiltrated_into(int infiltratedClanID, string? expected)
    {
        Scenes.Open(Ui.Page(new ClansMng()));
        ClansMng.Instance.AddOrUpdate(new Data(new JsonMap { ["id"] = 1, ["name"] = "Brimmots" }));
        ClansMng.Instance.AddOrUpdate(new Data(new JsonMap { ["id"] = 32, ["name"] = "Wermotide" }));
        var card = new CardInBattle(new Data(new JsonMap { ["clanID"] = 32, ["infiltratedClanID"] = infiltratedClanID }));

        Assert.Equal(expected, FightFXsUI.BonusCodename(card));
        // Infiltration changes the bonus played, while the card's Clan stays the same in each row.
        Assert.Equal("wermotide", card.Clan?.GetCodename());
    }
}
