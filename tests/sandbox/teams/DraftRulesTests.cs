/*
 * Checks the draft rules directly, with no server or team battle. The first test takes drafts from
 * a table, asks which cards they offer and lets the rules build a deck from that offer, which the
 * rules' own objection check must then accept. The second settles which picks may be closed.
 */
using Quellix.Sandbox.Teams;

namespace Quellix.Sandbox.Tests;

public class DraftRulesTests
{
    private static readonly Catalogue Cards = Catalogue.Default;

    public static TheoryData<int[], int[]> Drafts()
    {
        var clans = DraftRules.Clans(Cards).ToArray();
        var drafts = new TheoryData<int[], int[]>();
        foreach (var clan in clans)
            drafts.Add([clan, 0], []);

        // A leader and an Oculus are joined by one clan here; the 0 at the end closes the picks.
        drafts.Add([ClanDefinition.LeaderId, ClanDefinition.OculusId, clans[0], 0], []);
        // Bans the clans after the first, so the offer has to come from the one picked.
        drafts.Add([clans[0], 0], [.. clans.Skip(1)]);
        return drafts;
    }

    [Theory]
    [MemberData(nameof(Drafts))]
    public void EveryDraftOffersCardsTheClientCanShowAndAnAutomaticDeckThatIsAccepted(int[] picks, int[] banned)
    {
        var offered = DraftRules.Offered(Cards, picks, banned);

        Assert.NotEmpty(offered);
        foreach (var copy in offered)
        {
            var level = Cards.FindCard(copy.Id)!.At(copy.Level);
            Assert.InRange(copy.Level, 1, 5);
            Assert.InRange(level.Power, 1, 9);
            Assert.InRange(level.Damage, 1, 9);
        }

        var deck = DraftRules.AutoDeck(Cards, offered);
        Assert.Null(DraftRules.DeckObjection(Cards, offered, deck));
    }

    /// <summary>
    /// [LeaderId, 4] may finish because 4 is neither a leader nor an Oculus.
    /// </summary>
    [Theory]
    [InlineData(new int[0], false)]
    [InlineData(new[] { ClanDefinition.LeaderId }, false)]
    [InlineData(new[] { ClanDefinition.OculusId }, false)]
    [InlineData(new[] { ClanDefinition.OculusId, ClanDefinition.LeaderId }, false)]
    [InlineData(new[] { ClanDefinition.LeaderId, 4 }, true)]
    [InlineData(new[] { 5 }, true)]
    public void ALeaderOrAnOculusCannotEndThePicksAlone(int[] picks, bool canFinish) =>
        Assert.Equal(canFinish, DraftRules.CanFinish(picks));
}
