namespace Quellix.Progression.Slots;

/// <summary>
/// One candidate line of a spin: a symbol of the first reel and the reels it reaches. A wild reaches every line; a line
/// reaches a reel only from the one before it, and three reels make a win.
/// </summary>
public sealed class WinningSymbol(int id)
{
    public int ID { get; } = id;

    public bool InFirstReel { get; set; } = true;
    public bool InSecondReel { get; set; }
    public bool InThirdReel { get; set; }
    public bool InFourthReel { get; set; }
    public bool InFifthReel { get; set; }

    /// <summary>Whether it reaches reel 1 to 5.</summary>
    public bool Reaches(int reel) => reel switch
    {
        1 => InFirstReel,
        2 => InSecondReel,
        3 => InThirdReel,
        4 => InFourthReel,
        5 => InFifthReel,
        _ => false,
    };

    public bool HasConnected() => InFirstReel && InSecondReel && InThirdReel;

    /// <summary>Every line of the spin that wins, one for each symbol of the first reel but a star.</summary>
    public static List<WinningSymbol> Lines(SlotSpin spin)
    {
        var lines = Symbols(spin, 1).Where(symbol => symbol.Type != SlotInMachine.Star)
            .Select(symbol => new WinningSymbol(symbol.ID)).ToList();
        for (var reel = 2; reel <= SlotReelsUI.ReelCount; reel++)
        {
            foreach (var symbol in Symbols(spin, reel))
            {
                foreach (var line in lines.Where(line => symbol.Type == SlotInMachine.Wild || line.ID == symbol.ID))
                    line.Reach(reel, line.Reaches(reel - 1));
            }
        }

        return lines.FindAll(line => line.HasConnected());
    }

    private static List<SlotInMachine> Symbols(SlotSpin spin, int reel) => spin.SlotsByReel.GetValueOrDefault(reel) ?? [];

    private void Reach(int reel, bool reached)
    {
        switch (reel)
        {
            case 2:
                InSecondReel |= reached;
                break;
            case 3:
                InThirdReel |= reached;
                break;
            case 4:
                InFourthReel |= reached;
                break;
            case 5:
                InFifthReel |= reached;
                break;
        }
    }
}
