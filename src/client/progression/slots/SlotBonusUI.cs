/*
 * Keeps the bonus counter and multiplier, and plays the presentation of a large win. ShowBigWin
 * splits the amount into tiers, counts each one up on its own banner, then lets Leave clear the
 * last banner away. The tier's type is the common index into the banners and the sounds. Whether a
 * bonus runs is not stored apart: it is the visibility of the counter's panel.
 */
using Quellix.App;
using Quellix.UI;

namespace Quellix.Progression.Slots;

/// <summary>The bonus: the spins left and the multiplier, and the big, mega and super mega win presentations.</summary>
public sealed partial class SlotBonusUI : Component
{
    /// <summary>
    /// These thresholds are counted in bets. This one only decides whether a win is presented at
    /// all; the other two are where the count passes to the next banner.
    /// </summary>
    public const int BIG_WIN_MULTIPLIER = 10;
    public const int MEGA_WIN_MULTIPLIER = 20;
    public const int SUPER_MEGA_WIN_MULTIPLIER = 40;

    private const float PopTime = 0.1f;
    private const float Pop = 1.4f;
    private const float LabelGrowTime = 0.5f;
    private const float LabelOvershoot = 1.2f;
    private const float CountTime = 2.25f;
    private const float LeaveAt = 0.5f;
    private const float LabelShrinkTime = 0.5f;
    private const float AmountGatherDelay = 0.1f;
    private const float AmountGatherTime = 0.2f;
    private const float BurstAt = 1.5f;
    private const float BurstTime = 0.5f;
    private const float BurstScale = 10;

    private static readonly string[] Sounds = ["slotmachine_bigwin_*", "slotmachine_megawin_*", "slotmachine_supermegawin_*"];

    /// <summary>
    /// The machine takes this as its bonus mode, so hiding the panel also ends the mode.
    /// </summary>
    public bool IsBonusShown => bonusSpinsGroup.ActiveSelf;

    public int BonusSpinsLeft { get; private set; }

    public int BonusMultiplier { get; private set; } = 1;

    /// <summary>Where each presentation's count stops, for a win on a bet: big to 20 bets, mega to 40, super mega the rest.</summary>
    public static List<(int Type, long From, long To)> Tiers(long bet, long amount)
    {
        // The last cap is long.MaxValue, so the third tier takes whatever is left and the loop
        // ends on the amount itself. With a bet of 10 the caps are 200 and 400, and a win of 500
        // gives 0 to 200, 200 to 400 and 400 to 500.
        long[] caps = [bet * MEGA_WIN_MULTIPLIER, bet * SUPER_MEGA_WIN_MULTIPLIER, long.MaxValue];
        List<(int, long, long)> tiers = [];
        var from = 0L;
        for (var type = 0; type < caps.Length; type++)
        {
            var to = Math.Min(amount, caps[type]);
            tiers.Add((type, from, to));
            // A win that lands exactly on a cap stops here, so no banner opens with nothing to
            // count. The first tier is added before this test, so the list is never empty and
            // callers may read its last entry.
            if (to >= amount)
                break;
            from = to;
        }

        return tiers;
    }

    public void SetBonusSpins(int count)
    {
        BonusSpinsLeft = count;
        bonusSpinsLeftText.Text = $"{T._("BONUS SPINS LEFT : ")}{count}";
    }

    /// <summary>The bonus begins: its counter and its multiplier, from 1.</summary>
    public void ShowBonusMultiplier()
    {
        bonusSpinsGroup.SetActive(true);
        BonusMultiplier = 1;
        bonusMultiplierGroup.SetActive(true);
        WriteMultiplier(pop: false);
    }

    public void HideBonusMultiplier()
    {
        bonusSpinsGroup.SetActive(false);
        bonusMultiplierGroup.SetActive(false);
    }

    /// <summary>Counts in the classic mode too, on the hidden text; the bonus's start sets it back to 1.</summary>
    public void IncrementBonusMultiplier()
    {
        BonusMultiplier++;
        WriteMultiplier(pop: true);
    }

    /// <summary>Counts the win up through as many presentations as it reaches, each starting where the last stopped.</summary>
    public Routine ShowBigWin(long bet, long amount)
    {
        var tiers = Tiers(bet, amount);
        foreach (var (type, from, to) in tiers)
        {
            var (group, label, amountText) = groups[type];
            foreach (var (other, _, _) in groups)
                other.SetActive(other == group);
            SoundMng.Instance.PlaySFX(Sounds[type]);
            PresentLabel(label);
            // Leave ends with the amount faded out and ten times its size, so both are put back
            // before it is used again.
            amountText.Node.Alpha = 1;
            amountText.Node.Scale = Vector3.One;
            var count = Tween.Value(amountText, from, to, CountTime, value => WriteAmount(amountText, (long)value)).Eased(Ease.OutSine);
            yield return count;
            // The tween's value is cut down to a long on the way, so the exact end is written from
            // the tier itself.
            WriteAmount(amountText, to);
            // The label takes 1 second to grow and settle before its bounce is enabled, and the
            // count lasts 2.25, so the bounce is already on when it is switched off here. A
            // CountTime below twice LabelGrowTime would turn that order round. The last label
            // keeps bouncing until Leave.
            if (type != tiers[^1].Type)
                label.Node.Get<BounceThis>()!.Enabled = false;
        }

        yield return Wait.For(Leave(groups[tiers[^1].Type]));
    }

    /// <summary>
    /// Takes 2 seconds: the label shrinks from 0.5, the amount moves in from 0.6, and from 1.5 it
    /// bursts and fades. The amount's place is kept first and restored at the end, since the next
    /// win uses the same label.
    /// </summary>
    private Routine Leave((Node Group, Label Label, Label Amount) shown)
    {
        var (_, label, amountText) = shown;
        var rest = amountText.Node.AnchoredPosition;
        yield return Wait.Seconds(LeaveAt);
        label.Node.Get<BounceThis>()!.Enabled = false;
        label.ScaleTo(0, LabelShrinkTime);
        amountText.MoveAnchoredTo(Vector2.Zero, AmountGatherTime).After(AmountGatherDelay);
        yield return Wait.Seconds(BurstAt - LeaveAt);
        amountText.ScaleTo(BurstScale, BurstTime);
        amountText.FadeTo(0, BurstTime);
        yield return Wait.Seconds(BurstTime);
        amountText.Node.AnchoredPosition = rest;
        foreach (var (group, _, _) in groups)
            group.SetActive(false);
    }

    private static void PresentLabel(Label label)
    {
        Tween.Cancel(label);
        label.Node.Alpha = 1;
        label.Node.Scale = Vector3.Zero;
        label.ScaleTo(LabelOvershoot, LabelGrowTime).Eased(Ease.InOutQuad)
            .Then(() => label.ScaleTo(1, LabelGrowTime).Eased(Ease.InOutQuad).Then(() => label.Node.Get<BounceThis>()!.Enabled = true));
    }

    private static void WriteAmount(Label text, long value) => text.Text = $"{TolvikText.GetCleanNumber(value)} {T._("Didevir")}";

    private void WriteMultiplier(bool pop)
    {
        bonusMultiplierText.Text = $"<size=24>x</size>{BonusMultiplier}";
        if (!pop)
            return;

        // Increments can follow each other faster than the pop ends, so the scale restarts from 1
        // rather than from wherever the last pop had got to.
        Tween.Cancel(bonusMultiplierText);
        bonusMultiplierText.Node.Scale = Vector3.One;
        bonusMultiplierText.ScaleTo(Pop, PopTime).Eased(Ease.InOutQuad).Then(() => bonusMultiplierText.ScaleTo(1, PopTime).Eased(Ease.InOutQuad));
    }
}
