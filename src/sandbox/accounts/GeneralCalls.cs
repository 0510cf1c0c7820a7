/*
 * Answers the calls a client needs around a session: its parameters, the proof for its socket, its
 * language and its bug reports. Config builds its answer afresh from the calendar and the price
 * tables, then applies the world's overrides last. The language and bug report calls are public,
 * so both look at IsSignedIn before they touch the account.
 */
namespace Quellix.Sandbox.Accounts;

/// <summary>The session's parameters, the socket login, the language and bug reports.</summary>
internal sealed class GeneralCalls(World world) : ICallFamily
{
    /// <summary>Room for any language tag that a system reports.</summary>
    private const int MaxLocaleLength = 35;

    /// <summary>Room for the proof that a socket was sent, and no more.</summary>
    private const int SocketProofLength = 64;

    /// <summary>The savage look of cards, which the traders and packs sell.</summary>
    private const string SavageSkin = "savage";

    /// <summary>
    /// One box serves every report, since it holds each sender's recent times in memory; a new box
    /// per call would forget them and its limit would never be reached.
    /// </summary>
    private readonly BugBox bugs = new(world);

    public void Register(CallRouter calls)
    {
        calls.Add("general.config", Config);
        calls.AddCommand("general.loginToSocketServer", call =>
            world.Pushes.Validate(call.Account, call.Token!, call.Text("socket", maxLength: SocketProofLength)));
        calls.AddPublic("general.setLocale", SetLocale);
        calls.AddPublic("general.reportBug", ReportBug);
    }

    private object Config(Call call)
    {
        // The daily refresh and the mission reset share this one moment, and the three season
        // timers below share the next.
        var tomorrow = Calendar.EndOf(Calendar.Day, world.Now);
        var seasonEnd = Calendar.EndOf(Calendar.Season, world.Now);
        var tourneys = TourneyPlanning.From(world.Now)
            .Select(period => new { startUnixtime = period.Start, endUnixtime = period.End });
        return Wire.ToObject(new
        {
            maxSalePrice = Prices.MaxSalePrice,
            timestampNextDailyRefresh = tomorrow,
            timestampNextMissionReset = tomorrow,
            missionSeasonEndTime = seasonEnd,
            VOVSeasonEndTime = seasonEnd,
            workshopEndTime = seasonEnd,
            evoCostTable = Prices.EvolutionXp,
            didevirFor100CharacterXP = Prices.DidevirFor100Xp,
            dayTimeRange = $"{Calendar.DaylightHours}:0",
            Tourney = new { planning = tourneys },
            unlockedSkins = new[] { SavageSkin },
            canReportBugs = true,
            showAndroidShop = true,
            collectorEvent = false,
            adventCalendar = true,
            slotMachine = true,
        }).With(world.ConfigOverrides);
    }

    private static object? SetLocale(Call call)
    {
        var locale = call.Text("locale", maxLength: MaxLocaleLength);
        // Before a login there is no account to keep the language on, so the call succeeds and
        // stores nothing.
        if (call.IsSignedIn)
            call.Account.Locale = locale;
        return null;
    }

    private object? ReportBug(Call call)
    {
        bugs.Add(call.IsSignedIn ? call.Account : null, call.Text("reportText", maxLength: BugBox.MaxReportLength));
        return null;
    }
}
