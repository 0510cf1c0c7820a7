/*
 * Shows a list of rewards together in one grid, scaled to fit a fixed area. ShowRewards empties
 * the grid, has MakeRoomFor size it for the count, then creates a widget for each reward at the
 * scale that method answers. Hide, reached from the veil, the OK button, Return or Escape, empties
 * the grid and deactivates the view.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression;

/// <summary>The light strip: a whole list of rewards, all revealed at once over the current screen.</summary>
public sealed class LightRewardsView : Component
{
    /// <summary>
    /// A twelfth reward starts a second row.
    /// </summary>
    private const int MostColumns = 11;

    private static readonly Vector2 Cell = new(RewardWidget.Width, RewardWidget.Height);
    /// <summary>
    /// The largest area the scaled grid may take, in width and height.
    /// </summary>
    private static readonly Vector2 Room = new(1760, 520);

    private const string RewardsTitle = "Rewards";

    private Node rewardsLayout = null!;
    private Label title = null!;

    public static LightRewardsView Instance => Sole<LightRewardsView>();

    /// <param name="heading">Untranslated: what was already given reads as received rather than as rewards to take.</param>
    public void ShowRewards(List<Reward> rewards, string heading = RewardsTitle)
    {
        // The heading is set on each call, since the one view serves callers with different
        // headings.
        title.Node.Get<Translatable>()!.T_Start(heading).Translate();
        RewardsView.ClearTheWay();
        SetActive(true);
        // Drops widgets left from a call that was not followed by Hide.
        rewardsLayout.DestroyChildren();
        // An empty list counts as 1, because zero columns would make MakeRoomFor divide by zero.
        var scale = MakeRoomFor(Math.Max(1, rewards.Count));
        foreach (var reward in rewards)
            RewardWidget.Create(rewardsLayout, reward, showNow: true, scale);
        // Runs for an empty list too.
        PlayerMng.Instance.ReloadAfterRewards();
        FirebaseMng.Instance.LogEvent("view_ui", "ui_name", nameof(LightRewardsView));
    }

    public void Hide()
    {
        rewardsLayout.DestroyChildren();
        SetActive(false);
    }

    protected override Node Build() =>
        Ui.Page(
            Ui.Veil(0.7f).With(new Button(Hide)),
            Ui.Solid(Palette.Night).Height(600).FillWidth().Holding(
                Ui.Solid(Palette.Violet).Height(6).FillWidth().At(Anchor.Top),
                Ui.Solid(Palette.Violet).Height(6).FillWidth().At(Anchor.Bottom),
                Ui.Stack().Offset(0, 4).As(out rewardsLayout),
                Ui.Panel(Palette.Damage, Ui.Title(RewardsTitle, TypeSize.Heading).As(out title)).Height(88).Padded(Space.Huge, 0).At(Anchor.Top, 0, 52),
                Ui.Button("OK", Hide, Tone.Action).Width(280).At(Anchor.Bottom, 0, -60)))
        .OnKey(Key.Return, KeyPriority.Reveal, Hide)
        .OnKey(Key.Escape, KeyPriority.Reveal, Hide)
        .Hidden();

    /// <summary>Lays out the strip for so many rewards, and answers the scale it draws them at.</summary>
    private float MakeRoomFor(int count)
    {
        // With 14 rewards this gives 11 columns and, rounded up, 2 rows; with 5 it gives 5 columns
        // and 1 row.
        var columns = Math.Min(count, MostColumns);
        var size = Cell * new Vector2(columns, MathF.Ceiling((float)count / columns));
        // The tighter direction decides, so the grid fits both ways. Nothing caps the scale at 1,
        // so a short list may be enlarged.
        var scale = Math.Min(Room.X / size.X, Room.Y / size.Y);
        rewardsLayout.Layout = new GridLayout(Cell, Vector2.Zero, columns);
        rewardsLayout.Sized(size.X, size.Y).Scaled(scale);
        return scale;
    }
}
