/*
 * Fills the clan popup and lets the player step through the clans in name order. ShowClan is the
 * entry point: it refreshes the ordered list, finds the clan's place in it, writes the texts,
 * pictures and completion figures, and then updates the previous and next buttons. Those buttons
 * call ShowClan again with the neighbouring clan, so each step repeats the whole path. The
 * controls come from Build, which also fills the figures dictionary that ShowCompletion walks
 * through.
 */
using System.Globalization;
using Quellix.App;

namespace Quellix.Collection;

/// <summary>A clan in full: its headquarters, its story, how much of it the player holds, its bonus and how to play it.</summary>
public sealed partial class ClanPopupView : Component
{
    private const float StormSeconds = 2;
    private const float FoldTime = 0.25f;
    private const float UnfoldTime = 0.5f;
    private const string NoFigure = "-/-";
    private const string PercentSuffix = "Percent";
    private const string CollectorKey = "totalCollectorOwned";

    private readonly Dictionary<string, (Label Text, Image Gauge)> figures = [];
    private List<Clan> orderedClans = [];
    /// <summary>
    /// An index into orderedClans, not a clan ID. It keeps its former value when ShowClan gets a
    /// clan that the list does not hold.
    /// </summary>
    private int currentDisplayedClan;

    public static ClanPopupView? Instance => SoleOrNull<ClanPopupView>();

    public bool IsShown => motionPopup.IsShown;

    /// <summary>Null until a clan is first shown.</summary>
    public Clan? Clan { get; private set; }

    /// <summary>Every clan but the one that stands for all, in name order, as both clan screens walk them.</summary>
    public static List<Clan> OrderedClans() =>
        [.. (ClansMng.InstanceOrNull?.Clans ?? []).Where(clan => clan.ID != Clan.AllClansID)
            .OrderBy(clan => clan.Name, StringComparer.CurrentCulture)];

    public void ShowClan(Clan clan, bool fromMap)
    {
        orderedClans = OrderedClans();
        if (orderedClans.FindIndex(other => other.ID == clan.ID) is >= 0 and var index)
            currentDisplayedClan = index;

        Clan = clan;
        motionPopup.Show();
        // Stops the previous storm's delay. Without it, moving to another clan after 1.5 seconds
        // would let the old delay end the new storm half a second later.
        Tween.Cancel(this);
        stormFX.SetActive(true);
        Tween.Delay(this, StormSeconds, () => stormFX.SetActive(false));

        qgImg.Picture = ClansMng.Instance.GetClanQGSprite(clan);
        clanIconImg.Picture = ClansMng.Instance.GetClanFullSprite(clan);
        clanNameText.Text = RichText.Escape(clan.Name);
        biographyText.Text = clan.Biography;
        ShowCompletion(CardsDB.Instance.GetAllClanCardsStats(clan.ID));
        bonusText.Text = clan.Bonus?.LongDescription ?? "";
        strategyText.Text = StrategyText(clan.Strategy);

        // Stepping between clans is offered only for a clan opened from the map, where the view
        // also moves to the clan's pin if it has one.
        filterZone.SetActive(fromMap);
        if (fromMap && ZembraCityMapView.Instance?.GetClanPin(clan) is { } pin)
            ZembraCityMapView.Instance.MoveMapToPin(pin);
        RefreshCurrentClan();
    }

    /// <summary>
    /// There is no wrap-around: the first clan hides the previous button and the last hides the
    /// next. With an empty list the last index is -1, so neither button shows.
    /// </summary>
    public void RefreshCurrentClan()
    {
        currentClanText.Text = orderedClans.Count > 0 ? RichText.Escape(orderedClans[currentDisplayedClan].Name) : "";
        previousClanButton.SetActive(currentDisplayedClan > 0);
        nextClanButton.SetActive(currentDisplayedClan < orderedClans.Count - 1);
    }

    public void OnPreviousClan()
    {
        if (currentDisplayedClan > 0)
            ShowClan(orderedClans[currentDisplayedClan - 1], fromMap: true);
    }

    public void OnNextClan()
    {
        if (currentDisplayedClan < orderedClans.Count - 1)
            ShowClan(orderedClans[currentDisplayedClan + 1], fromMap: true);
    }

    /// <summary>
    /// Toggles the detail panel. Folding deactivates the zone only when its animation ends, so
    /// ActiveSelf stays true until then. Running animations are cancelled first so that a late
    /// ending cannot hide a panel that has just been opened.
    /// </summary>
    public void OnMoreCompletion()
    {
        Tween.Cancel(moreCompletionZone);
        Tween.Cancel(moreCompletionArrow);
        if (moreCompletionZone.ActiveSelf)
        {
            moreCompletionZone.ScaleTo(Axis.X, 0, FoldTime).Eased(Ease.InQuad).Then(() => moreCompletionZone.SetActive(false));
            moreCompletionArrow.RotateTo(Axis.Z, 180, FoldTime);
            return;
        }

        moreCompletionZone.SetActive(true);
        // Starts from zero width so that the panel grows out sideways whatever scale it was left
        // with.
        moreCompletionZone.Scale = new Vector3(0, 1, 1);
        moreCompletionZone.ScaleTo(Axis.X, 1, UnfoldTime).Eased(Ease.OutBack);
        moreCompletionArrow.RotateTo(Axis.Z, 0, FoldTime);
    }

    public void Hide()
    {
        Tween.Cancel(this);
        if (moreCompletionZone.ActiveSelf)
            OnMoreCompletion();
        motionPopup.Hide();
    }

    /// <summary>The strategy notes, with one clan emblem for each clan the notes name.</summary>
    public static string StrategyText(ClanStrategy? strategy) =>
        $"{T._("Game difficulty :")} {T._(strategy?.Difficulty ?? "")}\n\n"
        + $"{T._("Good against :")} <size=36>{Emblems(strategy?.GoodAgainst)}</size>\n\n"
        + $"{T._("Bad against :")} <size=36>{Emblems(strategy?.BadAgainst)}</size>\n\n"
        + $"{T._("Best played with :")} <size=36>{Emblems(strategy?.BestPlayedWith)}</size>\n\n"
        + strategy?.StrategyDescription;

    private static string Emblems(List<int>? clanIDs) =>
        string.Concat((clanIDs ?? []).Select(id => $" <sprite name=\"{id.ToString(CultureInfo.InvariantCulture)}\"/>"));

    private void ShowCompletion(Dictionary<string, string> stats)
    {
        totalOwnedPercentText.Text = $"{stats.GetValueOrDefault("totalOwnedPercent", "0%")} {T._("completed")}";
        var hasCollectors = stats.ContainsKey(CollectorKey);
        foreach (var (key, (text, gauge)) in figures)
        {
            // A figure needs its own entry, and a collector edition also needs the collector total
            // to be present. Otherwise it shows -/- with an empty gauge, so values from the clan
            // shown before do not linger.
            var isShown = stats.TryGetValue(key, out var figure) && (hasCollectors || !CollectorEditions.Contains(key));
            text.Text = isShown ? figure! : NoFigure;
            gauge.FillAmount = isShown ? Fraction(stats.GetValueOrDefault(key + PercentSuffix)) : 0;
        }
    }

    /// <summary>
    /// Expects a fraction from 0 to 1 with a dot as decimal mark: 0.4 fills 40 percent of the bar
    /// and 1.3 is cut to 1. Null or unreadable text, such as 40%, gives 0.
    /// </summary>
    private static float Fraction(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var fraction) ? Math.Clamp(fraction, 0, 1) : 0;
}
