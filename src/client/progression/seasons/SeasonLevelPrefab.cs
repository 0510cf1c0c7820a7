/*
 * Draws one season level as locked, ready to claim or claimed, which it reads from the level's
 * Available and Claimed flags. SetLevel stores the level and Refresh draws it, while OnClick uses
 * the same flags to choose between claiming, showing the rewards again and listing them as text. A
 * successful claim ends in OnClaimed, which opens the reveal and brings the row and the badges up
 * to date.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression;

/// <summary>One season level: claimed by a touch once reached, and otherwise telling what it gives.</summary>
public sealed class SeasonLevelPrefab : Component
{
    private const float ClaimedScale = 0.7f;

    private static readonly Color SelectedColor = Palette.Act;
    private static readonly Color UnselectedColor = Palette.Muted;

    private Label contentText = null!, levelText = null!;
    private Node levelGroup = null!, claimShine = null!, claimedImg = null!;
    private Pressable button = null!;

    /// <summary>
    /// Null until SetLevel, which must run before Refresh or a touch.
    /// </summary>
    public SeasonLevel Level { get; private set; } = null!;

    public SeasonLevelPrefab SetLevel(SeasonLevel level)
    {
        Level = level;
        Refresh();
        return this;
    }

    public void Refresh()
    {
        // The order of the arms matters: the second also fits claimed levels, so the claimed case
        // has to be tested first.
        contentText.Text = Level switch
        {
            { Available: true, Claimed: true } => T._("You already unlocked and claimed these rewards"),
            { Available: true } => T._("Touch to claim your season level rewards"),
            _ => T._("Reach season level {0} to unlock", Level.ID),
        };
        levelText.Text = $"{Level.ID}";
        levelText.Color = Level.Available ? SelectedColor : UnselectedColor;
        levelGroup.Scale = new Vector3(Level.Claimed ? ClaimedScale : 1);
        // The rays turn only behind a level that a touch would claim.
        claimShine.SetActive(Level is { Available: true, Claimed: false });
        claimedImg.SetActive(Level.Claimed);
    }

    /// <summary>
    /// Claimed and locked levels make the same request and use different halves of the answer: the
    /// rewards go to the light strip, the text lines to a popup.
    /// </summary>
    public void OnClick()
    {
        if (Level is { Available: true, Claimed: false })
            Guarded.SendFrom(button, (done, failed) => MissionsHandler.ClaimSeasonLevelReward(Level, rewards =>
            {
                // Reports the end of the request to the guard before the reveal opens; a failure
                // reaches the guard through the other callback.
                done();
                OnClaimed(rewards);
            }, failed));
        else if (Level.Available)
            MissionsHandler.GetSeasonLevelReward(Level, (rewards, _) => LightRewardsView.Instance.ShowRewards(rewards));
        else
            MissionsHandler.GetSeasonLevelReward(Level, (_, lines) =>
                GenericPopupView.Instance.Show($"{T._("Season level")} {Level.ID}", string.Join(", ", lines)));
    }

    protected override Node Build() =>
        Ui.Stack(Ui.Pressable(OnClick,
            Ui.Picture(Slabs.Upright(Palette.Panel)).Fill(),
            Ui.Row(Space.Large,
                Ui.Stack(
                    Ui.Picture("fx/rays").Colored(Palette.Act).Sized(150).With(new Spinner(8)).As(out claimShine),
                    Ui.Picture(Shapes.Disc).Colored(Palette.Ink).Sized(104).Holding(
                        Ui.Picture(Shapes.Ring).Colored(Palette.Raised).Fill(),
                        Ui.Title(TypeSize.Heading).As(out levelText)).As(out levelGroup))
                .Sized(120),
                Ui.Text().Aligned(Anchor.Left).FillWidth().As(out contentText),
                Ui.Picture(Shapes.Knob).Colored(Palette.Life).Sized(64).Holding(Ui.Icon("check", 40)).As(out claimedImg))
            .Fill(new Edges(Space.Large, Space.Small, Space.Wide, Space.Small + Slabs.Drop))).Fill().As(out button))
        .Height(136).FillWidth();

    private void OnClaimed(List<Reward> rewards)
    {
        // Comes before the check for a destroyed row, so that the player sees the claimed rewards
        // even if the popup's rows are gone by then.
        RewardsView.Instance.ShowRewards(rewards);
        // Set by hand on the shared level object, so that Refresh shows the claim without another
        // request and a further touch takes the claimed branch.
        Level.Claimed = true;
        // The row can be destroyed while the request is under way, and its labels must not be
        // touched after that.
        if (IsDestroyed)
            return;

        Refresh();
        SeasonLevelPopupView.RefreshBadgesBehind();
    }
}
