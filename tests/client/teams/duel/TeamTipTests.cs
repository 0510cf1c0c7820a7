/*
 * Pins the text form of a team tip, four integers joined by underscores, both as it is parsed from
 * a peer and as it is written for the mate, and the way Keep updates a list of such texts.
 */
using Quellix.TeamDuel;

namespace Quellix.Tests;

public sealed class TeamTipTests
{
    [Theory]
    [InlineData("2_3_4_0", 2, 3, 4, false)]
    [InlineData("4_0_1_1", 4, 0, 1, true)]
    [InlineData("1_2_3_7", 1, 2, 3, true)]
    public void A_tip_reads_its_card_bet_round_and_fury(string text, int position, int grumz, int round, bool fury)
    {
        Assert.True(TeamTip.TryParse(text, out var tip));
        Assert.Equal(new TeamTip(position, grumz, round, fury), tip);
    }

    /// <summary>
    /// The first number must be 1 to 4, so 0 and 5 fall just outside, and 99999999999 does not fit
    /// an int and must give false, not an exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("1_2_3")]
    [InlineData("1_2_3_0_0")]
    [InlineData("0_2_3_0")]
    [InlineData("5_2_3_0")]
    [InlineData("x_2_3_0")]
    [InlineData("1_2_3_")]
    [InlineData("1_2.5_3_0")]
    [InlineData("99999999999_1_1_0")]
    public void A_peer_text_that_is_not_four_integers_with_a_place_in_the_hand_is_refused(string? text) =>
        Assert.False(TeamTip.TryParse(text, out _));

    [Fact]
    public void A_tip_is_written_as_the_mate_reads_it_and_kept_once_at_its_latest_place()
    {
        var sent = new TeamTip(2, 3, 4, Fury: false).ToString();
        Assert.Equal("2_3_4_0", sent);
        Assert.Equal("1_0_2_1", new TeamTip(1, 0, 2, Fury: true).ToString());

        List<string> tips = [];
        TeamTip.Keep(tips, sent);
        TeamTip.Keep(tips, "1_0_2_1");
        // Keeping the same text again moves it behind 1_0_2_1 and adds no third entry.
        TeamTip.Keep(tips, sent);

        Assert.Equal(["1_0_2_1", "2_3_4_0"], tips);
    }
}
