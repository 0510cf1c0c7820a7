/*
 * Counts the cards of each faction in both hands of the current run and adds tiles for the leader
 * and for the factions that reach their first bonus tier. Refresh is the full path: it empties
 * both layouts, then adds the leader tiles and the faction tiles, since those later steps only
 * append. RefreshFactions also compares the player's new counts with those of the previous check
 * and starts the coroutine that glows the cards and plays the jingles. Its counts stay cached for
 * the two queries by state until it runs again.
 */
using Quellix.App;
using Quellix.Rifts.Run;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts.Panels;

/// <summary>
/// The side panel that lists, for the opponent's hand and then the player's, the leader and each faction whose first bonus
/// tier is reached. When a tier is newly reached the faction's jingle plays; the first count of the screen only records.
/// It also holds the help of the stage panel's lines.
/// </summary>
public sealed partial class OtherInfosInRiftUI : Component
{
    private const float JingleGap = 1.5f;
    private const float GlowSeconds = 1;

    private SortedDictionary<int, FactionCount>? factionsInPlayerHand;
    private SortedDictionary<int, FactionCount> oldFactionsInPlayerHand = [];
    private SortedDictionary<int, FactionCount>? factionsInOpponentHand;
    private RiftCard? leaderInPlayerHand, leaderInOpponentHand;
    private bool isLeaderInPlayerHandBlocked;
    /// <summary>
    /// While true, the next check drops what it found: with no earlier counts to compare, each tier
    /// already reached would pass for a new one.
    /// </summary>
    private bool isFirstNewFactionBonusCheck = true;
    private Coroutine? animateNewFactionsCr;

    /// <summary>Factions whose tier the last check reached, in the order found.</summary>
    public List<int> NewFactionsBonuses { get; } = [];

    public bool IsSmall { get; private set; }

    private static Rift? Run => RiftMng.Instance.CurrentRift;

    /// <summary>Rebuilds both lists, in the small tiles when the stage panel is folded.</summary>
    public void Refresh(bool small)
    {
        IsSmall = small;
        ClearFactions();
        RefreshLeaders();
        RefreshFactions();
        ShowCaptions();
    }

    public void ClearFactions()
    {
        opponentInfosLayout.DestroyChildren();
        playerInfosLayout.DestroyChildren();
    }

    public void RefreshLeaders()
    {
        leaderInPlayerHand = LeaderOf(Run?.PlayerHand);
        // Without a leader the flag keeps its old value, which does no harm because DisplayLeader
        // returns before reading it.
        if (leaderInPlayerHand is { } leader)
            isLeaderInPlayerHandBlocked = IsBlocked(leader, isPlayer: true);
        DisplayLeader(playerInfosLayout, leaderInPlayerHand, Run?.PlayerLeaderBonusGlobalAbility, isLeaderInPlayerHandBlocked);

        leaderInOpponentHand = LeaderOf(Run?.OpponentHand);
        DisplayLeader(opponentInfosLayout, leaderInOpponentHand, Run?.OpponentLeaderBonusGlobalAbility, blocked: false);
    }

    /// <summary>
    /// Appends without clearing, so a caller other than Refresh needs ClearFactions first or the
    /// old tiles stay. The player's count must be stored before the check, which reads it from the
    /// field.
    /// </summary>
    public void RefreshFactions()
    {
        factionsInPlayerHand = Count(Run?.PlayerHand, isPlayer: true);
        DisplayFactions(playerInfosLayout, factionsInPlayerHand);
        CheckForNewFactionsBonuses();
        factionsInOpponentHand = Count(Run?.OpponentHand, isPlayer: false);
        DisplayFactions(opponentInfosLayout, factionsInOpponentHand);
    }

    /// <summary>The player's factions whose first tier is reached by cards of this state's kind, highest id first.</summary>
    public List<int> GetPlayerFactionsWithBonusEnabled(string? state) =>
        WithBonus(factionsInPlayerHand ??= Count(Run?.PlayerHand, isPlayer: true), state);

    /// <summary>
    /// Answers from the last count and counts the hand only if none was made yet, so a change in
    /// the hand shows here only after RefreshFactions.
    /// </summary>
    public List<int> GetOpponentFactionsWithBonusEnabled(string? state) =>
        WithBonus(factionsInOpponentHand ??= Count(Run?.OpponentHand, isPlayer: false), state);

    public Routine AnimateNewFactions()
    {
        // Loops over a copy, since a refresh during the waits can add to or clear the list, and
        // changing a list while it is enumerated throws.
        foreach (var factionID in NewFactionsBonuses.ToList())
        {
            // Without a scene no card glows, but the jingle still plays and the wait still runs.
            foreach (var tile in RiftScene.Instance?.Rows.GetPlayerCards() ?? [])
            {
                if (tile.Card.FactionID == factionID)
                    tile.ShowFactionGlowVFX(GetFactionColor(factionID), GlowSeconds);
            }

            SoundMng.Instance.PlaySFX($"rift_factionjingle_{factionID}_*");
            yield return Wait.Seconds(JingleGap);
        }

        // Runs only after the last wait, so three new factions stay listed for about 4.5 seconds.
        NewFactionsBonuses.Clear();
    }

    private static RiftCard? LeaderOf(RiftHand? hand) => hand?.Cards.Find(card => card.FactionID == (int)FACTION.LEADER);

    /// <summary>A card on a slot where the stage switches that side's bonuses off.</summary>
    private static bool IsBlocked(RiftCard card, bool isPlayer) =>
        Run?.Stage?.StageVariablesSets.Any(set => set.StageVariables.Any(variable =>
            variable.ID == STAGE_VARIABLE.NO_BONUS && variable.Position == card.Position && variable.AffectsPlayer == isPlayer)) ?? false;

    private static SortedDictionary<int, FactionCount> Count(RiftHand? hand, bool isPlayer)
    {
        var counts = new SortedDictionary<int, FactionCount>();
        foreach (var card in hand?.Cards ?? [])
        {
            // Leaders, Oculus cards and ids below 1 belong to no counted faction. A card on a
            // blocked slot is left out too, so it can bring its faction below a tier.
            if (card.FactionID < 1 || card.FactionID is (int)FACTION.LEADER or (int)FACTION.OCULUS || IsBlocked(card, isPlayer))
                continue;

            // FactionCount is a reference type, so the increments below change the entry already
            // stored in the dictionary.
            if (!counts.TryGetValue(card.FactionID, out var count))
                counts[card.FactionID] = count = new FactionCount(card.FactionID, 0, 0);

            if (RiftPanelLooks.IsStated(card.State))
                count.PrismaticCount++;
            else
                count.NormalCount++;
        }

        return counts;
    }

    // A faction without a record or a tier, as after a failed load of the mode's data, is left out.
    private static int? FirstThreshold(int factionID) =>
        RiftMng.Instance.GetFaction(factionID) is { Bonuses: [var first, ..] } ? first.Count : null;

    /// <summary>
    /// The dictionary sorts by ascending id, hence the Reverse. A faction without a threshold fails
    /// the pattern and drops out.
    /// </summary>
    private static List<int> WithBonus(SortedDictionary<int, FactionCount> counts, string? state) =>
        [.. counts.Values.Reverse()
            .Where(count => FirstThreshold(count.FactionID) is { } threshold && count.CountFor(state) >= threshold)
            .Select(count => count.FactionID)];

    private void DisplayLeader(Node layout, RiftCard? leader, RiftBonus? globalAbility, bool blocked)
    {
        if (leader is null)
            return;

        var tile = new RiftLeaderInfosPrefab(IsSmall);
        layout.Add(tile);
        tile.ShowInfos(leader);
        // The order matters: ShowInfos writes the leader's own bonus, the global ability replaces
        // it, and the blocked notice must come last to replace both.
        if (globalAbility is not null)
            tile.DisplayBonus(globalAbility);
        if (blocked)
            tile.ShowLockedBonus();
    }

    private void DisplayFactions(Node layout, SortedDictionary<int, FactionCount> counts)
    {
        foreach (var count in counts.Values.Reverse())
        {
            if (RiftMng.Instance.GetFaction(count.FactionID) is not { } faction || FirstThreshold(count.FactionID) is not { } threshold)
                continue;

            // Stated and plain cards are never added together. With a threshold of 2, two stated
            // and three plain cards give two tiles, while one of each gives none.
            if (count.PrismaticCount >= threshold)
                AddFaction(layout, faction, count.PrismaticCount, prismatic: true);
            if (count.NormalCount >= threshold)
                AddFaction(layout, faction, count.NormalCount, prismatic: false);
        }
    }

    private void AddFaction(Node layout, RiftFaction faction, int count, bool prismatic)
    {
        var tile = new RiftFactionInfosPrefab(IsSmall);
        layout.Add(tile);
        tile.SetFaction(faction, count, prismatic);
    }

    private void CheckForNewFactionsBonuses()
    {
        foreach (var count in factionsInPlayerHand!.Values.Reverse())
        {
            var old = oldFactionsInPlayerHand.GetValueOrDefault(count.FactionID);
            // Goes through each tier, not just the first, so reaching a second tier also announces
            // the faction. AddNew keeps it to one entry if several tiers are reached at once.
            foreach (var tier in RiftMng.Instance.GetFaction(count.FactionID)?.Bonuses ?? [])
            {
                if (Reaches(count.PrismaticCount, old?.PrismaticCount, tier.Count) || Reaches(count.NormalCount, old?.NormalCount, tier.Count))
                    AddNew(count.FactionID);
            }
        }

        // Keeping the reference is enough, because Count builds a new dictionary each time and
        // leaves this one unchanged.
        oldFactionsInPlayerHand = factionsInPlayerHand;
        if (isFirstNewFactionBonusCheck)
        {
            NewFactionsBonuses.Clear();
            isFirstNewFactionBonusCheck = false;
        }

        Coroutines.SecureStart(AnimateNewFactions(), ref animateNewFactionsCr);
    }

    /// <summary>
    /// True only on the check where the count crosses the tier. For a tier of 3, going from 2 to 3
    /// is true and from 3 to 4 is false. A faction absent from the previous count has a null old
    /// count, so any tier it meets is new.
    /// </summary>
    private static bool Reaches(int count, int? oldCount, int needed) => count >= needed && (oldCount is null || oldCount < needed);

    private void AddNew(int factionID)
    {
        if (!NewFactionsBonuses.Contains(factionID))
            NewFactionsBonuses.Add(factionID);
    }
}
