using System.Globalization;

namespace Quellix.Sandbox.Advent;

/// <summary>
/// The rewards calendar of the month in progress. Each day opens at midnight UTC and may be claimed once, until the month
/// ends; a new month starts with every day closed again.
/// </summary>
public sealed class AdventService(World world)
{
    private const string MonthFormat = "yyyy-MM";
    private const int CreditsEvery = 7;

    private DateOnly Today => DateOnly.FromDateTime(DateTimeOffset.FromUnixTimeSeconds(world.Now).UtcDateTime);

    private string ThisMonth => Today.ToString(MonthFormat, CultureInfo.InvariantCulture);

    public IReadOnlyList<AdventDay> Days(Account account)
    {
        var today = Today;
        var claimed = ClaimedThisMonth(account);
        return [.. Enumerable.Range(1, DateTime.DaysInMonth(today.Year, today.Month)).Select(day =>
            new AdventDay(new DateOnly(today.Year, today.Month, day), day <= today.Day, claimed.Contains(day), RewardsOf(today, day)))];
    }

    public bool HasUnclaimed(Account account) => Days(account).Any(day => day is { Available: true, Claimed: false });

    /// <summary>Grants an open day's rewards, once.</summary>
    public IReadOnlyList<Reward> Claim(Account account, string id)
    {
        var day = Days(account).FirstOrDefault(day => day.Id == id) ?? throw new ApiException("This day is not in the calendar.");
        ApiException.ThrowIf(!day.Available, "This day has not opened yet.");
        ApiException.ThrowIf(day.Claimed, "You have already claimed this day.");

        if (account.Advent.Month != ThisMonth)
            account.Advent = new AdventRecord { Month = ThisMonth };
        account.Advent.Claimed.Add(day.Date.Day);
        world.Rewards.Grant(account, day.Rewards);
        return day.Rewards;
    }

    private IReadOnlySet<int> ClaimedThisMonth(Account account) =>
        account.Advent.Month == ThisMonth ? account.Advent.Claimed : new HashSet<int>();

    /// <summary>The same for every player: the month's last day brings a card of the month.</summary>
    private IReadOnlyList<Reward> RewardsOf(DateOnly month, int day) => day switch
    {
        _ when day == DateTime.DaysInMonth(month.Year, month.Month) => [CardOfTheMonth(month), Reward.Credits(20)],
        _ when day % CreditsEvery == 0 => [Reward.Credits(10)],
        _ when day % 2 == 0 => [Reward.Didevir(100 + (25 * day))],
        _ => [Reward.CharacterXp(100 + (10 * day)), Reward.Didevir(100)],
    };

    private Reward CardOfTheMonth(DateOnly month)
    {
        var cards = world.Catalogue.Cards.Where(card => card.Rarity == Rarities.Rare).DefaultIfEmpty(world.Catalogue.Cards[0]).ToList();
        var card = cards[((month.Year * 12) + month.Month) % cards.Count];
        return Reward.Card(new CardCopy(card.Id, card.LevelMin));
    }
}
