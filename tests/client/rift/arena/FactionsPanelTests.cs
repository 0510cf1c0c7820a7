/*
 * Checks the panel that lists each side's leader and active faction bonuses, and the jingles for
 * newly reached tiers. A test deals hands through RiftMng, calls Refresh on the panel and reads
 * the tiles from its two layouts. Jingles are caught by listening to the mixer while Run moves
 * game time in small frames. The constructor loads the factions and one leader, so a test has only
 * to deal cards.
 */
using Quellix.App;
using Quellix.Rifts;
using Quellix.Rifts.Panels;
using Quellix.UI;

namespace Quellix.Tests;

public sealed class FactionsPanelTests : OfflineGame
{
    private const string Plain = "";
    /// <summary>
    /// Cards with this state count towards a faction's prismatic bonus, apart from the plain cards
    /// of the same faction.
    /// </summary>
    private const string Stated = "p";

    // Faction 2 needs 3 cards, then 5; faction 4 needs 2, then 4; faction 5 needs 2.
    private const string Factions = """
        [{"id":2,"bonuses":[{"count":3,"bonus":{"id_affects":3,"id_affects_position":1,"value":5,"value_prismatic":12.5}},
                            {"count":5,"bonus":{"id_affects":6,"id_affects_position":3,"value":-10,"value_prismatic":20}}]},
         {"id":4,"bonuses":[{"count":2,"bonus":{"id_affects":3,"id_affects_position":1,"value":3,"value_prismatic":6}},
                            {"count":4,"bonus":{"id_affects":5,"id_affects_position":1,"value":-1,"value_prismatic":-2}}]},
         {"id":5,"bonuses":[{"count":2,"bonus":{"id_affects":3,"id_affects_position":1,"value":1,"value_prismatic":2}},
                            {"count":7,"bonus":{"id_affects":3,"id_affects_position":1,"value":9,"value_prismatic":9}}]}]
        """;

    private readonly OtherInfosInRiftUI panel = new();
    private readonly List<string> played = [];
    /// <summary>
    /// Runs on across deals, so each dealt card has an id of its own and the first card of a test
    /// has id 1.
    /// </summary>
    private int nextID;

    public FactionsPanelTests()
    {
        // The managers have to be on an open page before RiftMng.Instance is used below.
        Scenes.Open(Ui.Page(new CoroutinesMng(), new SoundMng(), new GenericToolTipView(), new RiftMng(), panel));
        // Leader 900 is the character that Hand gives to cards of faction 7, which is how those
        // cards become leaders.
        RiftMng.Instance.UpdateInfos(new RiftInfos(Data.Parse($$$"""
            {"Skills":[{"Skill":{"id":1}}],"Factions":{{{Factions}}},
             "Leaders":[{"id":900,"id_affects":6,"id_affects_position":1,"value":5,"value_prismatic":10}]}
            """)));
        Mixer.ClipStarted += Record;
    }

    public override void Dispose()
    {
        // The event is static, so a handler left behind would keep this test alive and go on
        // recording clips from later ones.
        Mixer.ClipStarted -= Record;
        base.Dispose();
    }

    [Fact]
    public void OnlyFactionsPastTheirFirstTierShowPrismaticBeforePlainAndLeadersComeFirst()
    {
        // The player has four cards of faction 2, but two plain and two prismatic ones are counted
        // apart and neither pair reaches three. The opponent has three of each and so gets two
        // tiles, while a lone card of faction 4 misses its tier of two.
        Deal(player: [(0, Plain), (7, Plain), (8, Plain), (2, Plain), (2, Plain), (2, Stated), (2, Stated)],
            opponent: [(2, Plain), (2, Plain), (2, Plain), (2, Stated), (2, Stated), (2, Stated), (4, Plain)]);
        panel.Refresh(small: false);

        Assert.Equal(["leader"], Tiles(panel.PlayerInfosLayout));
        Assert.Equal(["2 prismatic 3", "2 plain 3"], Tiles(panel.OpponentInfosLayout));

        Deal(player: [(7, Plain), (7, Stated), (5, Plain), (5, Plain), (4, Stated), (4, Stated), (2, Plain)], opponent: []);
        panel.Refresh(small: true);

        // The faction number sorts before the state: plain 5 stands ahead of prismatic 4.
        Assert.Equal(["leader", "5 plain 2", "4 prismatic 2"], Tiles(panel.PlayerInfosLayout));
        // Two leaders were dealt, yet one tile appears, for the plain card in the first slot.
        Assert.Equal(Plain, Leaders(panel.PlayerInfosLayout).Single().Card!.State);
        // The leader's tile has no faction line, so the null case counts as a pass.
        Assert.All(panel.PlayerInfosLayout.Children, tile => Assert.True(tile.Get<RiftFactionInfosPrefab>()?.IsSmall ?? true));
        Assert.Equal([5, 4], panel.GetPlayerFactionsWithBonusEnabled(Plain).Concat(panel.GetPlayerFactionsWithBonusEnabled(Stated)));
    }

    [Fact]
    public void ASlotWithoutBonusTakesItsCardOutOfTheCountAndLocksOnlyThePlayersLeader()
    {
        // Slot 0 holds the leaders; slot 1 a card of faction 4, which then falls short of its two.
        var noBonus = """
            [{"id":4,"id_affects_position":0,"affects_player":true},{"id":4,"id_affects_position":0,"affects_player":false},
             {"id":4,"id_affects_position":1,"affects_player":true}]
            """;
        // In each entry id_affects_position is the hand slot and affects_player the side. The
        // player's slot 1 drops out, leaving one card of faction 4 where two are needed; the
        // opponent keeps both.
        Deal(player: [(7, Plain), (4, Plain), (4, Plain), (7, Plain)], opponent: [(7, Plain), (4, Plain), (4, Plain)], noBonus);
        panel.Refresh(small: false);

        var playerLeader = Leaders(panel.PlayerInfosLayout).Single();
        Assert.Equal("<color=red>Blocked</color>", playerLeader.BonusText.Text);
        // Card 1 is the leader in slot 0. The second leader, in slot 3, does not take over the
        // tile although its slot is not blocked.
        Assert.Equal(1, playerLeader.Card!.ID);
        Assert.Equal(["leader"], Tiles(panel.PlayerInfosLayout));
        // The entry for the opponent's slot 0 leaves that leader's bonus as it was.
        Assert.Equal("+5% winrate to all cards", Leaders(panel.OpponentInfosLayout).Single().BonusText.Text);
        Assert.Equal(["leader", "4 plain 2"], Tiles(panel.OpponentInfosLayout));
        Assert.False(playerLeader.PowerUpText!.Node.ActiveSelf);
    }

    [Fact]
    public void ANewlyReachedTierPlaysItsFactionsJingleHighestFactionFirstAndTheOpeningHandPlaysNone()
    {
        // Faction 4 already has its two cards in the first hand, which sets the starting point for
        // later comparisons and plays nothing.
        Deal(player: [(4, Plain), (4, Plain), (2, Plain)], opponent: []);
        panel.Refresh(small: false);
        Run(2);
        Assert.Empty(played);

        panel.Refresh(small: false);
        Run(2);
        Assert.Empty(played);

        // Faction 2 goes from one card to three and faction 5 from none to two. Faction 4 stays at
        // two, so it is not new.
        Deal(player: [(4, Plain), (4, Plain), (2, Plain), (2, Plain), (2, Plain), (5, Plain), (5, Plain)], opponent: []);
        panel.Refresh(small: false);
        Assert.Equal([5, 2], panel.NewFactionsBonuses);
        // The first jingle starts almost at once and the second waits its turn, so the two do not
        // overlap. The list empties after both have played.
        Run(0.1);
        Assert.Equal(["rift_factionjingle_5_"], Families());
        Run(1.5);
        Assert.Equal(["rift_factionjingle_5_", "rift_factionjingle_2_"], Families());
        Run(2);
        Assert.Empty(panel.NewFactionsBonuses);

        // Down to one card and back to two, then the second tier of four.
        Deal(player: [(4, Plain), (1, Plain)], opponent: []);
        panel.Refresh(small: false);
        Deal(player: [(4, Plain), (4, Plain), (4, Plain), (4, Plain)], opponent: []);
        panel.Refresh(small: false);
        // Going from one card to four passes both tiers in a single refresh, yet the faction is
        // listed once.
        Assert.Equal([4], panel.NewFactionsBonuses);
    }

    [Fact]
    public void AFactionThatTheModesDataLacksIsLeftOutWithoutFeedback()
    {
        // The loaded factions have no id 3, so even four of its cards give no tile, and the single
        // card of faction 4 is too few.
        Deal(player: [(3, Plain), (3, Plain), (3, Plain), (3, Plain), (4, Plain)], opponent: [(3, Stated), (3, Stated), (3, Stated)]);
        panel.Refresh(small: false);
        // A fifth card changes the count, which must not announce a bonus either.
        Deal(player: [(3, Plain), (3, Plain), (3, Plain), (3, Plain), (3, Plain), (4, Plain)], opponent: []);
        panel.Refresh(small: false);
        Run(2);

        Assert.Empty(Tiles(panel.PlayerInfosLayout).Concat(Tiles(panel.OpponentInfosLayout)));
        Assert.Empty(panel.GetPlayerFactionsWithBonusEnabled(Plain));
        Assert.Empty(played);
    }

    [Fact]
    public void AFactionsGlowLeavesATargetMarkedAndItsGlowBehindAndAnUnmarkedTileDark()
    {
        var tile = new Quellix.Rifts.Run.RiftCardPrefab();
        panel.Node.Add(tile);

        // The lasting mark is set first. The one-second faction glow then runs over it, and at 1.1
        // seconds the mark must still be lit.
        tile.ShowGlowCardVFX(Color.White, 0);
        tile.ShowFactionGlowVFX(Color.Black, 1);
        Run(0.5);
        Assert.True(tile.IsGlowing && tile.ShowsGlow);
        Run(0.6);
        Assert.True(tile.IsGlowing && tile.ShowsGlow);

        tile.HideGlowCardVFX();
        // Without a mark the tile glows for that second while IsGlowing stays false, then goes
        // dark.
        tile.ShowFactionGlowVFX(Color.Black, 1);
        Run(0.5);
        Assert.True(tile.ShowsGlow && !tile.IsGlowing);
        Run(0.6);
        Assert.False(tile.ShowsGlow || tile.IsGlowing);
    }

    /// <summary>
    /// Tiers not yet reached are grey. A prismatic line takes its amounts from value_prismatic,
    /// here 12.5 and 20, and the plain value of -10 is shown as +10%.
    /// </summary>
    [Theory]
    [InlineData(1, false, "<color=grey><b>3 cards : </b>+5 <sprite name=\"grumz\"> to all cards</color><br><color=grey><b>5 cards : </b>+10% winrate to cards of this faction</color>")]
    [InlineData(3, false, "<color=white><b>3 cards : </b>+5 <sprite name=\"grumz\"> to all cards</color><br><color=grey><b>5 cards : </b>+10% winrate to cards of this faction</color>")]
    [InlineData(5, true, "<color=white><b>3 cards : </b>+12.5 <sprite name=\"grumz\"> to all cards</color><br><color=white><b>5 cards : </b>+20% winrate to cards of this faction</color>")]
    public void AFactionLineLightsTheTiersItReachesWithThePrismaticAmountsWhenPrismatic(int count, bool prismatic, string tiers)
    {
        var line = new RiftFactionInfosPrefab(isSmall: false);
        panel.Node.Add(line);

        line.SetFaction(RiftMng.Instance.GetFaction(2)!, count, prismatic);

        Assert.Equal(tiers, line.FactionBonus.Text);
        Assert.Equal($"{count}<size={TypeSize.Least}>/7</size>", line.FactionCount.Text);
        Assert.Equal(prismatic, line.Background.Material == RiftPanelLooks.PrismaticMat);
        Assert.Equal(prismatic, line.FactionLogo.Material == RiftPanelLooks.PrismaticMat);
    }

    /// <summary>
    /// The slot entries in sets travel inside modifier set 30. Left at the default, no slot loses
    /// its bonus.
    /// </summary>
    private void Deal((int Faction, string State)[] player, (int Faction, string State)[] opponent, string sets = "[]") =>
        RiftMng.Instance.UpdateRiftData(Data.Parse($$$"""
            {"player_hand":{{{Hand(player)}}},"ai_hand":{{{Hand(opponent)}}},
             "stage":{"id":1,"nb":1,"stage_variables_sets":[{"id":30,"stage_variables":{{{sets}}}}]}}
            """));

    /// <summary>
    /// The id is raised before use and then read again for the name, so both agree. Faction 7 gets
    /// the leader's character and the others an ordinary one.
    /// </summary>
    private string Hand((int Faction, string State)[] cards) =>
        $"[{string.Join(',', cards.Select(card =>
            $$$"""{"id":{{{++nextID}}},"id_character":{{{(card.Faction == 7 ? 900 : 100)}}},"id_faction":{{{card.Faction}}},"state":"{{{card.State}}}","name":"Card {{{nextID}}}"}"""))}]";

    /// <summary>
    /// Describes a faction tile as, for example, "4 prismatic 2": id, state and card count. A tile
    /// without a faction line counts as the leader.
    /// </summary>
    private static List<string> Tiles(Node layout) =>
        [.. layout.Children.Select(tile => tile.Get<RiftFactionInfosPrefab>() is { } line
            ? $"{line.Faction!.ID} {(line.Prismatic ? "prismatic" : "plain")} {line.Count}"
            : "leader")];

    private static IEnumerable<RiftLeaderInfosPrefab> Leaders(Node layout) =>
        layout.Children.Select(tile => tile.Get<RiftLeaderInfosPrefab>()).OfType<RiftLeaderInfosPrefab>();

    /// <summary>
    /// Cuts each clip name after its last underscore, so the test does not depend on which variant
    /// of a jingle was played.
    /// </summary>
    private List<string> Families() => [.. played.Select(name => name[..(name.LastIndexOf('_') + 1)])];

    private void Record(AudioSource source, AudioClip clip) => played.Add(clip.Name);

    /// <summary>
    /// Advances in frames of 0.02 seconds, so 0.1 seconds is five frames. One large step would hide
    /// the order in which timed effects happen.
    /// </summary>
    private void Run(double seconds)
    {
        for (var frame = 0; frame < Math.Round(seconds * 50); frame++)
            Pass(0.02);
    }
}
