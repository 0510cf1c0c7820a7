using Quellix.App;

namespace Quellix.Progression.Slots;

/// <summary>
/// One reel: a column of cells behind a window. It turns by sliding down one row and snapping back while its bottom
/// cell becomes its top one with a new symbol; a side reel rests half a row lower than a middle one.
/// </summary>
public sealed partial class SlotReelUI(int number) : Component
{
    public const float Row = SlotInMachinePrefab.Height;

    private const float FillerStep = 0.04f;
    private const float FirstStopStep = 0.075f;
    private const float StopStepGrowth = 0.025f;
    private const float Bump = 50;
    private const float BumpTime = 0.25f;
    private const float Bounce = 30;
    private const float BounceTime = 0.2f;
    private const float AfterBounce = 0.2f;
    private const float AfterSpecials = 0.3f;
    private const float Lowest = -300;
    private const int HighestPlainFiller = 10;

    private readonly Random dice = new();

    public int Number => number;

    public bool IsSide => number is 1 or SlotReelsUI.ReelCount;

    public float RestHeight => IsSide ? Row / 2 : Row;

    /// <summary>The reel's place: 0 shows its first cell at the top of a middle reel's window.</summary>
    public float Height { get; private set; }

    /// <summary>From the top.</summary>
    public IReadOnlyList<SlotInMachinePrefab> Cells => cells;

    private int RowCount => IsSide ? SlotReelsUI.SideRows : SlotReelsUI.MiddleRows;

    public void SetHeight(float height)
    {
        Height = height;
        strip.AnchoredPosition = new Vector2(0, height + (IsSide ? Row / 2 : 0));
    }

    /// <summary>Fresh fillers over the whole reel, at rest.</summary>
    public void Reset(bool bonus)
    {
        Tween.Cancel(strip);
        foreach (var cell in Cells)
        {
            cell.Settle();
            cell.SetSlot(new SlotInMachine(Filler(isNudgeReel: false, bonus)), 0, 0, blurred: false);
        }

        PlaceCells();
        SetHeight(RestHeight);
    }

    /// <summary>Turns the reel through its fillers and stops it on its list (<see cref="ReelStep.StopOf"/>, in <see cref="FinishAnimateRibbon"/>).</summary>
    public Routine AnimateRibbon(SlotReelsUI machine, IReadOnlyList<SlotInMachine> symbols, int fillerSteps, int nudgeLook)
    {
        var isNudgeReel = symbols.Any(symbol => symbol.ID == SlotInMachinePrefab.NudgeId);
        foreach (var cell in Cells)
            cell.Settle();
        if (Height <= Lowest)
        {
            SetHeight(RestHeight);
            InsertSlot(machine, null, 0, 0, blurred: true, isNudgeReel);
        }

        yield return Wait.For(Slide(RestHeight + Bump, BumpTime, Ease.OutQuad));
        for (var step = 0; step < fillerSteps; step++)
        {
            yield return Wait.For(Slide(RestHeight - Row, FillerStep, step == 0 ? Ease.InQuad : Ease.Linear));
            SetHeight(RestHeight);
            InsertSlot(machine, null, 0, 0, blurred: true, isNudgeReel);
        }

        yield return Wait.For(FinishAnimateRibbon(machine, symbols, isNudgeReel, nudgeLook));
    }

    private Routine FinishAnimateRibbon(SlotReelsUI machine, IReadOnlyList<SlotInMachine> symbols, bool isNudgeReel, int nudgeLook)
    {
        var stops = ReelStep.StopOf(symbols, isNudgeReel);
        var nudged = stops.Exists(stop => stop.Sharp);
        if (nudged)
            machine.SetNudgeMove(number, symbols[0].Multiplier);
        var delay = FirstStopStep;
        foreach (var stop in stops)
        {
            yield return Wait.For(Slide(RestHeight - Row, delay, Ease.Linear));
            SetHeight(RestHeight);
            var symbol = stop.Symbol is { } index && index >= 0 && index < symbols.Count ? symbols[index] : null;
            InsertSlot(machine, symbol, stop.Position, stop.Sharp || isNudgeReel ? nudgeLook : 0, blurred: symbol is null && !stop.Sharp, isNudgeReel, stop.Sharp);
            delay += StopStepGrowth;
        }

        SoundMng.Instance.PlaySFX("slotmachine_reel_stop_*");
        Tween.Value(strip, RestHeight, RestHeight - Bounce, BounceTime, SetHeight).Eased(Ease.OutQuad)
            .Then(() => Tween.Value(strip, RestHeight - Bounce, RestHeight, BounceTime, SetHeight).Eased(Ease.OutQuad));
        if (isNudgeReel)
            machine.IncrementBonusMultiplier();
        yield return Wait.Seconds(AfterBounce);
        machine.PingSpecials(this);
        yield return Wait.Seconds(AfterSpecials);
        Tween.Cancel(strip);
        SetHeight(RestHeight);
    }

    /// <summary>One step of a nudge: the reel slides a row down and the next part of the spin comes in on top.</summary>
    public Routine Nudge(SlotReelsUI machine, SlotInMachine? symbol, int position, int nudgeLook, float time)
    {
        yield return Wait.For(Slide(RestHeight - Row, time, Ease.InOutQuad));
        machine.AfterNudgeStep(this);
        yield return Wait.Seconds(time);
        SetHeight(RestHeight);
        InsertSlot(machine, symbol, position, nudgeLook, blurred: false, isNudgeReel: true);
    }

    // The tween and the wait take as long; the tween is cut before the snap, so that no late write undoes it.
    private Routine Slide(float to, float seconds, Ease ease)
    {
        Tween.Cancel(strip);
        Tween.Value(strip, Height, to, seconds, SetHeight).Eased(ease);
        yield return Wait.Seconds(seconds);
        Tween.Cancel(strip);
        SetHeight(to);
    }

    private void InsertSlot(SlotReelsUI machine, SlotInMachine? symbol, int position, int nudgeLook, bool blurred, bool isNudgeReel, bool plain = false)
    {
        var cell = cells[^1];
        cells.RemoveAt(cells.Count - 1);
        cells.Insert(0, cell);
        PlaceCells();
        var shown = symbol ?? new SlotInMachine(plain ? dice.Next(1, HighestPlainFiller + 1) : Filler(isNudgeReel, machine.IsBonusMode));
        cell.SetSlot(shown, position, nudgeLook, blurred);
    }

    // Stars turn only on the sides, and scatters only outside a bonus and away from a nudge.
    private int Filler(bool isNudgeReel, bool bonus)
    {
        var id = dice.Next(1, IsSide || isNudgeReel ? SlotInMachinePrefab.StarId + 1 : SlotInMachinePrefab.LastPicture + 1);
        if (!IsSide && id == SlotInMachinePrefab.StarId)
            return 1;
        return id == SlotInMachinePrefab.LastPicture && bonus ? 1 : id;
    }
}
