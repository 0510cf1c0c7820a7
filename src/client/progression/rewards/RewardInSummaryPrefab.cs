/*
 * Fills one summary row with the icon, name and total of a kind of reward, using RewardKind for
 * the first two.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression;

/// <summary>The summary's line for all rewards of one kind.</summary>
public sealed class RewardInSummaryPrefab : Component
{
    private Image rewardImg = null!;
    private Label rewardTypeText = null!, countText = null!;

    /// <summary>
    /// The reward only tells the kind; the number shown is count, not the reward's own Value.
    /// </summary>
    public void SetReward(Reward reward, long count)
    {
        var kind = RewardKind.Of(reward);
        // A kind without a label takes the gift icon, so RiftXP does not show its own here and is
        // named by its escaped server type.
        rewardImg.Picture = (kind.Label is null ? RewardKind.Other : kind).Icon;
        rewardTypeText.Text = kind.Label is { } label ? T._(label) : RichText.Escape(reward.Type);
        countText.Text = "<size=24>x</size>" + TolvikText.GetCleanNumber(count);
    }

    protected override Node Build() =>
        Ui.Box(
            Ui.Row(Space.Medium,
                Ui.Slot(56, 56).As(out rewardImg),
                Ui.Title().OneLine().Aligned(Anchor.Left).FillWidth().As(out rewardTypeText),
                Ui.Title().Colored(Palette.Power).As(out countText)).FillWidth())
        .Padded(new Edges(Space.Large, 0, Space.Wide, Slabs.Drop)).Height(88).FillWidth().Node;
}
