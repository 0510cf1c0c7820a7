/*
 * Shows the current season beside the player's level and a ring of completed missions.
 * DisplaySeasonInfos stores the season and the standing, fills the labels and starts the
 * SeasonTimer coroutine, which rewrites the time left each second. ShowUnclaimed can be called
 * alone to update the badge and the stored standing. OpenSeasonPopup hands both stored values to
 * the season popup, so they have to match what the panel shows.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression;

/// <summary>The season on the missions screen: its name, the time left and the player's standing.</summary>
public sealed class SeasonPanel : Component
{
    /// <summary>
    /// Stands in for the level when there is no standing, and for the mission count when there is
    /// no season.
    /// </summary>
    private const string Unknown = "-";

    private Label seasonName = null!, seasonTimer = null!, seasonLevel = null!, seasonMissionsCount = null!;
    private Node unclaimedSeasonRewardsNotif = null!;
    private Image doneRing = null!;
    private MissionSeason? currentMissionSeason;
    private SeasonPlayer? currentSeasonPlayer;
    private Coroutine? seasonTimerCr;

    public void DisplaySeasonInfos(MissionSeason? season, SeasonPlayer? standing, List<PlayerMission> seasonalMissions)
    {
        (currentMissionSeason, currentSeasonPlayer) = (season, standing);
        // Feeds both the count and the ring: with 3 of 10 missions done the text reads 3/10 and
        // the ring fills to 0.3.
        var done = seasonalMissions.Count(mission => mission.IsDone);
        seasonName.Text = season?.Title ?? T._("No current season");
        seasonLevel.Text = standing is null ? Unknown : $"{standing.Level}";
        seasonMissionsCount.Text = season is null ? Unknown : $"{done}/<size=42>{seasonalMissions.Count}</size>";
        // The cast keeps the fraction; whole-number division would leave the ring at 0 until the
        // last mission is done.
        doneRing.FillAmount = (float)done / seasonalMissions.Count;
        // Comes after the fields are set, so a null standing here stays null instead of bringing
        // back the one of an earlier display.
        ShowUnclaimed(standing);
        Coroutines.SecureStart(SeasonTimer(), ref seasonTimerCr);
    }

    public void ShowUnclaimed(SeasonPlayer? standing)
    {
        // A null keeps the standing already held for the popup, though the next line hides the
        // badge for it.
        currentSeasonPlayer = standing ?? currentSeasonPlayer;
        unclaimedSeasonRewardsNotif.SetActive(standing is { HasUnclaimedRewards: true });
    }

    protected override Node Build() =>
        Ui.Box(Palette.Night,
            Ui.Column(Space.Small,
                Ui.Title(TypeSize.Heading).OneLine().FillWidth().Height(72).As(out seasonName),
                Ui.Text().Colored(Palette.Power).FillWidth().Height(44).As(out seasonTimer),
                Ui.Stack(
                    Ui.Picture("fx/rays").Colored(Palette.Violet).Sized(400).With(new Spinner(6)),
                    Ui.Picture(Shapes.Disc).Colored(Palette.Ink).Sized(248).Holding(
                        Ui.Picture(Shapes.Ring).Colored(Palette.Raised).Fill(),
                        Ui.Ring(Palette.Life).Set(it => it.FillAmount = 0).As(out doneRing),
                        Ui.Caption("Level").Offset(0, 64),
                        Ui.Title(Unknown, TypeSize.Banner).Offset(0, -14).As(out seasonLevel))).Fill(),
                Ui.Title(Unknown, TypeSize.Huge).As(out seasonMissionsCount),
                Ui.Caption("Missions completed").Height(48).Aligned(Anchor.Top),
                Ui.Button("Season rewards", OpenSeasonPopup, Tone.Action, "gift").FillWidth()
                    .Holding(Ui.Badge(out var mark).Set(_ => mark.Text = "!").Hidden().As(out unclaimedSeasonRewardsNotif))).Fill())
        .Padded(Space.Wide).Node;

    /// <summary>
    /// Does nothing without a season; a null standing is still passed on.
    /// </summary>
    public void OpenSeasonPopup()
    {
        if (currentMissionSeason is { } season)
            SeasonLevelPopupView.Instance?.Show(season, currentSeasonPlayer);
    }

    /// <summary>
    /// Reads currentMissionSeason anew on each pass, so a changed season shows at the next tick.
    /// </summary>
    private Routine SeasonTimer()
    {
        // The loop ends once the panel is out of the active tree, and only DisplaySeasonInfos
        // starts it again.
        while (Node.ActiveInTree)
        {
            // The text is blank without a season, and from the second the end is reached.
            seasonTimer.Text = currentMissionSeason is { EndTimestamp: var end } && end > TolvikUtils.Timestamp
                ? $"{TolvikText.GetTimerTextFromTimestamp(end, fullText: true, includeDays: true)} {T._("left")}"
                : "";
            yield return Wait.RealSeconds(1);
        }
    }
}
