/*
 * Sends a train across the screen again and again while the node is enabled. Schedule sets a delay
 * that ends in Pass, and Pass moves the train and calls Schedule for the next one, until OnDisable
 * cancels the pending delay.
 */
using Quellix.Collection;
using Quellix.Progression.Slots;
using Quellix.UI;

namespace Quellix.App;

/// <summary>A subway train that crosses the screen now and then, along the line through this node.</summary>
public sealed class MetroLogin : Component
{
    private const float FirstPassDelay = 3;
    private const float PassTime = 4;
    private const float Reach = 3200;

    private Image train = null!;
    private int tweenID = Tween.None;

    /// <summary>
    /// Silent when the subway sound setting is 0, or while the cauldron or the slot machine is
    /// open.
    /// </summary>
    private static bool IsAudible =>
        SettingsMng.Instance.CurrentSubwaySoundIndex > 0 && CauldronView.Running is null && SlotMachinePopupView.Running is null;

    protected override Node Build() => Ui.Stack(Ui.Picture("train").Offset(-Reach, 0).As(out train));

    protected override void OnEnable() => Schedule(FirstPassDelay);

    protected override void OnDisable() => Tween.Cancel(ref tweenID);

    private void Schedule(float delay)
    {
        // Keeps at most one pass pending.
        Tween.Cancel(ref tweenID);
        tweenID = Tween.Delay(this, delay, Pass).Id;
    }

    private void Pass()
    {
        if (IsAudible)
            SoundMng.Instance.PlaySFX("metro_passing");
        train.Offset(-Reach, 0).MoveAnchoredTo(Axis.X, Reach, PassTime);
        // Counted from the start of this pass, which takes 4 seconds, so the line stays empty for
        // 8 to 16.
        Schedule(Dice.Range(12f, 20f));
    }
}
