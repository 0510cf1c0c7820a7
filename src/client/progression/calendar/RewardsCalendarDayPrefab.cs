using Quellix.App;
using Quellix.Content;
using Quellix.Content.Art;
using Quellix.UI;

namespace Quellix.Progression;

/// <summary>One day of the calendar: its number until it opens, then what it gives, greyed once claimed.</summary>
public sealed class RewardsCalendarDayPrefab : Component
{
    public static readonly Vector2 Size = new(176, 136);

    private Image borderImg = null!, rewardImg = null!;
    private Label dayText = null!, amountText = null!;
    private Node rewardUnlockedGroup = null!, shineGroup = null!;
    private Pressable button = null!;

    public RewardsCalendarDay Day { get; private set; } = null!;

    private static Picture? CardIcon => field ??= ArtShelf.Symbol("icons/card", scale: 2.5f);

    public void SetDay(RewardsCalendarDay day)
    {
        Day = day;
        var material = day.Claimed ? Material.Grey : null;
        borderImg.Material = rewardImg.Material = material;
        borderImg.Color = day is { Available: true, Claimed: false } ? Palette.Act : Color.White;
        dayText.Text = day.DayOfMonth;
        dayText.SetActive(!day.Available && !day.Claimed);
        rewardUnlockedGroup.SetActive(day.Available || day.Claimed);
        shineGroup.SetActive(!day.Claimed);
        var first = day.Rewards.FirstOrDefault();
        rewardImg.Picture = first is { Card: not null } ? CardIcon : first is null ? null : RewardKind.Of(first).LargeIcon;
        amountText.Text = first is { Card: null, Value: > 0 } ? $"x{first.Value}" : "";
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
                Day.MarkClaimed();
                SetDay(Day);
                done();
                RewardsCalendarView.Instance?.Refresh();
                RewardsView.Instance.ShowRewards(rewards);
            }, failed));
        }
        else
        {
            GenericPopupView.Instance.Show(T._("Wait"), T._("Not available yet"));
        }
    }

    protected override Node Build() =>
        Ui.Stack(Ui.Pressable(OnClick,
            Ui.Picture(Slabs.Upright(Palette.Panel)).Fill().As(out borderImg),
            Ui.Stack(
                Ui.Picture("fx/glow").Colored(Palette.Act.WithAlpha(0.35f)).Sized(150),
                Ui.Picture("fx/rays").Colored(Palette.Act.WithAlpha(0.3f)).Sized(170).With(new Spinner(10)))
            .Fill().Clipped().As(out shineGroup),
            Ui.Title(TypeSize.Huge).Colored(Palette.Muted).As(out dayText),
            Ui.Column(0,
                Ui.Slot(80, 80).As(out rewardImg),
                Ui.Title(TypeSize.Caption + 2).As(out amountText)).As(out rewardUnlockedGroup)).Fill().As(out button))
        .Sized(Size.X, Size.Y);
}
