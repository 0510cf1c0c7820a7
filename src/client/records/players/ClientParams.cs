/*
 * Holds the settings and deadlines that the server sends for a session, and a few answers worked
 * out from them. Marked properties are filled by the base class, while SetSpecificData builds the
 * nested values and passes the day range on to DaytimeMng. The picture methods combine a card's
 * evolution with the current settings and time of day. IsNowTimeToRefreshBankValues runs a clock
 * of its own, which CalculateNextBankValueRefresh sets from TimestampNextDailyRefresh.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Records;

/// <summary>The session's parameters, as "general.config" answers them.</summary>
public sealed class ClientParams(Data? data) : ServerObject(data)
{
    private const int BankRefreshSeconds = 300;
    /// <summary>
    /// Waited after the due time: a refresh due at 1100 is reported from 1103 on.
    /// </summary>
    private const int BankRefreshGraceSeconds = 3;

    /// <summary>
    /// 0 means that the clock is not armed yet.
    /// </summary>
    private long nextBankRefreshTimestamp;

    [Key("VOVCashPrize")] public bool HasVOVCashPrize { get; private set; }
    [Key("maxSalePrice")] public long MaxSalePrice { get; private set; }
    [Key("communityEvent")] public bool HasCommunityEvent { get; private set; }
    [Key("collectorEvent")] public bool HasCollectorEvent { get; private set; }
    [Key("VSEvent")] public bool HasVSEvent { get; private set; }
    [Key("adventCalendar")] public bool AdventCalendar { get; private set; }
    [Key("minLevelMarketPublicSell")] public int MarketUnlockLevelPublicSell { get; private set; }
    [Key("minLevelMarketPrivateSell")] public int MarketUnlockLevelPrivateSell { get; private set; }
    [Key("timestampNextMissionReset")] public int TimestampNextMissionReset { get; private set; }
    [Key("missionSeasonEndTime")] public long MissionSeasonEndTime { get; private set; }
    [Key("VOVSeasonEndTime")] public long VovSeasonEndTime { get; private set; }
    [Key("didevirFor100CharacterXP")] public int DidevirFor100CharacterXP { get; private set; }
    [Key("showNewBloods")] public bool ShowNewBloods { get; set; }
    [Key("showIOSShop")] public bool ShowIOSShop { get; private set; }
    [Key("showAndroidShop")] public bool ShowAndroidShop { get; private set; }
    [Key("showSteamShop")] public bool ShowSteamShop { get; private set; }
    [Key("slotMachine")] public bool SlotMachine { get; private set; }
    [Key("canReportBugs")] public bool CanReportBugs { get; private set; }
    [Key("timestampNextDailyRefresh")] public long TimestampNextDailyRefresh { get; private set; }

    /// <summary>The tourneys' planning, when these parameters carry one.</summary>
    public Data? Tourney { get; private set; }
    /// <summary>
    /// Setting this from the client does not touch RawData, which is what HasPoll reads.
    /// </summary>
    [Key("poll")] public bool HasDonePoll { get; set; }
    [Key("workshopEndTime")] public long WorkshopEndTime { get; private set; }

    /// <summary>A poll is open whenever its key is sent; the value says whether the player has answered.</summary>
    public bool HasPoll => RawData?.Exist("poll") ?? false;

    /// <summary>The cost of an evolution by the level it leads to.</summary>
    public Dictionary<int, int> EvoCostTable { get; private set; } = [];

    public List<string> UnlockedSkins { get; private set; } = [];

    /// <summary>The address of a card's picture for the HD setting and the time of day.</summary>
    public string GetSetCharacterURL(CardEvo? evo, bool immortal)
    {
        var hd = SettingsMng.Instance.CurrentHDCharactersIndex > 0;
        return evo?.GetPictureURL(immortal, hd, night: !DaytimeMng.Instance.IsDay()) ?? "";
    }

    public string GetSetCharacterURL(Card card, int level, bool immortal) => GetSetCharacterURL(card.GetEvo(level), immortal);

    public string GetSetCharacterURL(CardData card, int level, bool immortal) =>
        GetSetCharacterURL(card.GetEvo(level), immortal);

    /// <summary>True once each time the bank's prices have changed. The first call only arms the clock.</summary>
    public bool IsNowTimeToRefreshBankValues()
    {
        var wasArmed = nextBankRefreshTimestamp != 0;
        if (wasArmed && TolvikUtils.Timestamp - BankRefreshGraceSeconds < nextBankRefreshTimestamp)
            return false;

        // Re-arms before answering, so that the next calls give false until the new due time has
        // passed.
        CalculateNextBankValueRefresh();
        return wasArmed;
    }

    public void CalculateNextBankValueRefresh()
    {
        var now = TolvikUtils.Timestamp;
        // The remainder takes the sign of its left side, so it is negative while the daily refresh
        // is still ahead. With now at 1000 and the refresh at 1700, -700 % 300 is -100, and 1000 +
        // 100 gives 1100, exactly two steps before 1700.
        var offset = (now - TimestampNextDailyRefresh) % BankRefreshSeconds;
        nextBankRefreshTimestamp = TimestampNextDailyRefresh < now ? now + offset + BankRefreshSeconds : now - offset;
    }

    protected override void SetSpecificData(string key, object? value)
    {
        switch (key)
        {
            case "Tourney":
                Tourney = new Data(value);
                break;
            case "dayTimeRange":
                // Without a manager the range is not applied, though RawData keeps it.
                DaytimeMng.InstanceOrNull?.DaytimeRange = Raw.Text(value);
                break;
            case "evoCostTable":
                // JSON keys are texts, so "2": 50 becomes 50 under the number 2. A key that is no
                // whole number throws, and so do two that give the same number, such as "2" and
                // "02"; the old table then stays.
                EvoCostTable = Raw.Map(value, Raw.Int).ToDictionary(cost => Raw.Int(cost.Key), cost => cost.Value);
                break;
            case "unlockedSkins":
                UnlockedSkins = Raw.List(value, Raw.Text);
                break;
        }
    }
}
