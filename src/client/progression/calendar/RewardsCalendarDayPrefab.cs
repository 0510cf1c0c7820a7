/*
 * Draws one calendar day as a cell and handles the touch on it. SetDay stores the day and derives
 * the whole look from its two flags, Available and Claimed, so it is called again whenever they
 * change. A touch goes one of three ways: a claimed day shows its rewards again, an open one sends
 * the claim, and one still ahead only shows a notice. Build fills the image and label fields,
 * which SetDay needs.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.Content.Art;
using Quellix.UI;

namespace Quellix.Progression;

/// <summary>
/// One day of the calendar: its number until it opens, then what it gives, greyed once claimed. A day that waits to be
/// claimed shines and carries a mark, so that it stands out among those ahead.
/// </summary>
public sealed class RewardsCalendarDayPrefab : Component
{
    public static readonly Vector2 Size = new(176, 136);

    /// <summary>
    /// Length of both arrays. Build creates the slots one by one, so a higher number also needs
    /// another RewardSlot call there. Rewards past it are left out of the cell, though a touch on a
    /// claimed day passes on the full list.
    /// </summary>
    private const int MostRewardsShown = 2;
    private const float RewardIconSize = 72;

    private readonly Image[] rewardImgs = new Image[MostRewardsShown];
    private readonly Label[] amountTexts = new Label[MostRewardsShown];
    private Image borderImg = null!;
    private Label dayText = null!;
    private Node rewardUnlockedGroup = null!, shineGroup = null!, claimMark = null!;
    private Pressable button = null!;

    public RewardsCalendarDay Day { get; private set; } = null!;

    /// <summary>Open and not claimed yet.</summary>
    public bool IsClaimable => Day is { Available: true, Claimed: false };

    /// <summary>
    /// Looked up on first use, then shared by the cells; while the lookup gives null, it is tried
    /// again.
    /// </summary>
    private static Picture? CardIcon => field ??= ArtShelf.Symbol("icons/card", scale: 2.5f);

    public void SetDay(RewardsCalendarDay day)
    {
        Day = day;
        var material = day.Claimed ? Material.Grey : null;
        borderImg.Material = material;
        borderImg.Color = IsClaimable ? Palette.Act : Color.White;
        dayText.Text = day.DayOfMonth;
        // The opposite of the condition on the next line, so either the number or the rewards
        // show, never both.
        dayText.SetActive(!day.Available && !day.Claimed);
        rewardUnlockedGroup.SetActive(day.Available || day.Claimed);
        shineGroup.SetActive(IsClaimable);
        claimMark.SetActive(IsClaimable);
        // A day with one reward gives null for slot 1, and ShowReward then hides that slot.
        for (var slot = 0; slot < MostRewardsShown; slot++)
            ShowReward(slot, day.Rewards.ElementAtOrDefault(slot), material);
    }

    public void OnClick()
    {
        if (Day is { Available: true, Claimed: true })
        {
            LightRewardsView.Instance.ShowRewards(Day.Rewards);
        }
        else if (Day.Available)
        {
            // Claimed before the button comes back: a second tap shows what it gave rather than claiming again.
            Guarded.SendFrom(button, (done, failed) => RewardsCalendarHandler.ClaimRewards(Day, rewards =>
            {
                // The cell is redrawn from the changed flag at once; the refresh below replaces
                // the cells only when its answer comes.
                Day.MarkClaimed();
                SetDay(Day);
                done();
                NotificationsMng.Instance.ReadCalendar();
                RewardsCalendarView.Instance?.Refresh();
                RewardsView.Instance.ShowRewards(rewards);
            }, failed));
        }
        else
        {
            GenericPopupView.Instance.Show(T._("Wait"), T._("Not available yet"));
        }
    }

    // Each reward of the day with its amount; a card shows as a card.
    private void ShowReward(int slot, Reward? reward, Material? material)
    {
        var (image, amount) = (rewardImgs[slot], amountTexts[slot]);
        // Switches the parent rather than the image, so the amount under the icon goes with it.
        image.Node.Parent!.SetActive(reward is not null);
        image.Material = material;
        image.Picture = reward is null ? null : reward.Card is not null ? CardIcon : RewardKind.Of(reward).LargeIcon;
        // A value of 50 reads "x50"; a card, a value of 0 or an empty slot leaves the label blank.
        amount.Text = reward is { Card: null, Value: > 0 } ? $"x{reward.Value}" : "";
    }

    protected override Node Build() =>
        Ui.Stack(Ui.Pressable(OnClick,
            Ui.Picture(Slabs.Upright(Palette.Panel)).Fill().As(out borderImg),
            Ui.Stack(
                Ui.Picture("fx/glow").Colored(Palette.Act.WithAlpha(0.35f)).Sized(150),
                Ui.Picture("fx/rays").Colored(Palette.Act.WithAlpha(0.3f)).Sized(170).With(new Spinner(10)))
            .Fill().Clipped().As(out shineGroup),
            Ui.Title(TypeSize.Huge).Colored(Palette.Muted).As(out dayText),
            Ui.Row(Space.Small, RewardSlot(0), RewardSlot(1)).As(out rewardUnlockedGroup),
            ClaimMark().As(out claimMark)).Fill().As(out button))
        .Sized(Size.X, Size.Y);

    private static Image ClaimMark()
    {
        var badge = Ui.Badge(out var sign).Hidden();
        sign.Text = "!";
        return badge;
    }

    /// <summary>
    /// Stores the slot's image and label under its index, where ShowReward finds them.
    /// </summary>
    private Node RewardSlot(int slot) =>
        Ui.Column(0,
            Ui.Slot(RewardIconSize, RewardIconSize).As(out rewardImgs[slot]),
            Ui.Title(TypeSize.Caption + 2).As(out amountTexts[slot])).Node;
}
