using Quellix.App;

namespace Quellix.Progression.Slots;

/// <summary>
/// The five reels and what happens on them: the turn, the specials each stop finds, the nudges, the wilds, the winning
/// lines and the stars that stay during a bonus. The screen keeps the counters they change.
/// </summary>
public sealed partial class SlotReelsUI(SlotMachinePopupView screen) : Component
{
    public const int ReelCount = 5;
    public const int SideRows = 3;
    public const int MiddleRows = 4;

    private const float NudgeStepTime = 0.1f;
    private const float AfterNudgeWait = 0.2f;
    private const float AfterNudgeReel = 0.2f;
    private const float AfterWild = 0.2f;
    private const float StuckWidth = 150;
    private const float StuckHeight = 140;
    private const int BonusSpins = 8;
    private const int BonusSpinsWithStars = 10;

    /// <summary>How many filler steps each reel turns: each one stops 0.04 s after the one before it.</summary>
    private static readonly int[] FillerSteps = [20, 28, 36, 44, 52];

    private readonly NudgeBag nudges = new(() => DaytimeMng.Instance.IsHalloween(), () => DaytimeMng.Instance.IsChristmas());
    private readonly Dictionary<int, int> reelNudgeMove = [];
    private readonly Dictionary<int, int> nudgeLooks = [];
    private readonly Dictionary<int, int> displayedMultipliers = [];
    private bool hasFirstStar, hasSecondStar, hasFirstScatter, hasSecondScatter, hasThirdScatter;

    public bool IsBonusMode => screen.IsBonusMode;

    public SlotInMachinePrefab? StuckStarLeft { get; private set; }

    public SlotInMachinePrefab? StuckStarRight { get; private set; }

    /// <summary>From the start of a spin until its fifth reel stops.</summary>
    public bool AreReelsTurning { get; private set; }

    /// <summary>Whether the last spin played showed a winning line.</summary>
    public bool LastSpinWon { get; private set; }

    public SlotReelUI Reel(int number) => reels[number - 1];

    public void ClearSpecials() => hasFirstStar = hasSecondStar = hasFirstScatter = hasSecondScatter = hasThirdScatter = false;

    /// <summary>Fillers on every reel, no stuck star: the machine as it opens.</summary>
    public void ResetReels()
    {
        ClearStuckStars();
        foreach (var reel in reels)
            reel.Reset(IsBonusMode);
    }

    /// <summary>Plays one spin: the five reels, then the nudges, the wilds and the winning lines.</summary>
    public Routine Play(SlotSpin spin)
    {
        reelNudgeMove.Clear();
        for (var reel = 2; reel <= 4; reel++)
        {
            reelNudgeMove[reel] = 0;
            nudgeLooks[reel] = nudges.GetAvailableNudge();
        }

        AreReelsTurning = true;
        Coroutine? last = null;
        foreach (var reel in reels)
        {
            var symbols = spin.SlotsByReel.GetValueOrDefault(reel.Number) ?? [];
            last = StartRoutine(reel.AnimateRibbon(this, symbols, FillerSteps[reel.Number - 1], nudgeLooks.GetValueOrDefault(reel.Number)));
        }

        yield return last!;
        AreReelsTurning = false;
        SoundMng.Instance.StopAmbience(shouldFade: false);
        yield return Wait.For(AnimateNudges(spin));
        yield return Wait.For(AnimateWilds());
        ShowWinningSymbols(spin);
    }

    public void SetNudgeMove(int reel, int multiplier) => reelNudgeMove[reel] = multiplier;

    public void IncrementBonusMultiplier() => screen.IncrementBonusMultiplier();

    /// <summary>What a reel's stop finds: stars on the sides and scatters in the middle, each only after those before it.</summary>
    public void PingSpecials(SlotReelUI reel)
    {
        var cells = reel.Cells.ToList();
        switch (reel.Number)
        {
            case 1:
                hasFirstStar |= Ping(cells, SlotInMachine.Star);
                break;
            case ReelCount when hasFirstStar:
                hasSecondStar |= Ping(cells, SlotInMachine.Star);
                break;
            case 2:
                hasFirstScatter |= Ping(cells, SlotInMachine.Scatter);
                break;
            case 3 when hasFirstScatter:
                hasSecondScatter |= Ping(cells, SlotInMachine.Scatter);
                break;
            case 4 when hasFirstScatter && hasSecondScatter:
                hasThirdScatter |= Ping(cells, SlotInMachine.Scatter);
                break;
        }

        var stuck = reel.Number == 1 ? StuckStarLeft : StuckStarRight;
        if (IsBonusMode && reel.IsSide && stuck is null)
        {
            foreach (var cell in cells.Where(cell => cell.Slot?.Type == SlotInMachine.Star))
                screen.AddBonusSpin(cell.Node.Position);
        }

        if (!IsBonusMode && hasFirstScatter && hasSecondScatter && hasThirdScatter)
            screen.SetBonusSpins(hasFirstStar && hasSecondStar ? BonusSpinsWithStars : BonusSpins);
    }

    /// <summary>Copies of the stars in view on both sides, which stay over the reels; a star alone stays not.</summary>
    public void CheckStuckStars()
    {
        StuckStarLeft = Stick(Reel(1), StuckStarLeft);
        StuckStarRight = Stick(Reel(ReelCount), StuckStarRight);
        if (StuckStarLeft is null || StuckStarRight is null)
            ClearStuckStars();
    }

    public void ClearStuckStars()
    {
        StuckStarLeft?.Node.Destroy();
        StuckStarRight?.Node.Destroy();
        (StuckStarLeft, StuckStarRight) = (null, null);
    }

    // Each step brings in the next part of the spin, and the multiplier on the nudge counts up with it.
    public void AfterNudgeStep(SlotReelUI reel)
    {
        var shown = displayedMultipliers[reel.Number] = displayedMultipliers.GetValueOrDefault(reel.Number, 1) + 1;
        foreach (var cell in reel.Cells)
            cell.ShowMultiplier(shown);
        SoundMng.Instance.PlaySFX("slotmachine_reel_stop_*");
        screen.IncrementBonusMultiplier();
    }

    private static bool Ping(List<SlotInMachinePrefab> cells, string kind)
    {
        var found = cells.Find(cell => cell.Slot?.Type == kind);
        found?.ShowSpecialFX();
        return found is not null;
    }

    private Routine AnimateNudges(SlotSpin spin)
    {
        displayedMultipliers.Clear();
        for (var number = 2; number <= 4; number++)
        {
            var move = reelNudgeMove.GetValueOrDefault(number);
            if (move == 0)
                continue;

            var symbols = spin.SlotsByReel.GetValueOrDefault(number) ?? [];
            for (var toMove = move - 1; toMove >= 1; toMove--)
            {
                var index = toMove - 2;
                var symbol = index >= 0 && index < symbols.Count ? symbols[index] : null;
                yield return Wait.For(Reel(number).Nudge(this, symbol, index, nudgeLooks[number], NudgeStepTime));
                yield return Wait.Seconds(AfterNudgeWait);
            }

            yield return Wait.Seconds(AfterNudgeReel);
        }
    }

    private Routine AnimateWilds()
    {
        foreach (var reel in reels)
        {
            foreach (var cell in reel.Cells.ToList())
            {
                if (cell.CheckWild())
                    yield return Wait.Seconds(AfterWild);
            }
        }
    }

    // Every cell of a reel that a line reaches takes part, not only those that this spin landed.
    private void ShowWinningSymbols(SlotSpin spin)
    {
        var lines = WinningSymbol.Lines(spin);
        foreach (var line in lines)
        {
            foreach (var reel in reels.Where(reel => line.Reaches(reel.Number)))
            {
                foreach (var cell in reel.Cells.Where(cell => cell.Slot is { } slot && (slot.ID == line.ID || slot.Type == SlotInMachine.Wild)))
                    cell.ShowWinningAnim();
            }
        }

        LastSpinWon = lines.Count > 0;
    }

    private SlotInMachinePrefab? Stick(SlotReelUI reel, SlotInMachinePrefab? old)
    {
        old?.Node.Destroy();
        var star = reel.Cells.Skip(1).Take(3).FirstOrDefault(cell => cell.Slot?.ID == SlotInMachinePrefab.StarId);
        if (star?.Slot is not { } slot)
            return null;

        var copy = stuckSlotsParent.Add(new SlotInMachinePrefab().Sized(StuckWidth, StuckHeight).Floating());
        var drawnAt = star.Node.ScreenBounds.Center;
        copy.Node.Position = new Vector3(drawnAt.X, drawnAt.Y, 0);
        copy.SetSlot(slot, 1, 0, blurred: false);
        return copy;
    }
}
