namespace Quellix.Content.Sound;

/// <summary>A tonic and a mode, such as "F# dorian".</summary>
internal sealed record Key(int Tonic, int Mode)
{
    private const int Degrees = 7;

    private static readonly int[] MajorScale = [0, 2, 4, 5, 7, 9, 11];
    private static readonly string[] Modes = ["major", "dorian", "phrygian", "lydian", "mixolydian", "minor"];

    public static Key Parse(string text) =>
        text.Split(' ') is [var tonic, var mode] && Modes.Contains(mode)
            ? new Key(Pitch.ParseName(tonic), Array.IndexOf(Modes, mode))
            : throw new FormatException($"\"{text}\" is not a key");

    /// <summary>The pitch of a degree in the lowest octave: 1 is the tonic, 8 its octave, 0 the note below it.</summary>
    public int this[int degree]
    {
        get
        {
            var (octaves, index) = Math.DivRem(Mode + degree - 1 + Degrees, Degrees);
            return Tonic + Pitch.Octave * (octaves - 1) + MajorScale[index] - MajorScale[Mode];
        }
    }
}
