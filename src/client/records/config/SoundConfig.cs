namespace Quellix.Records;

/// <summary>Limits of the sound catalogue.</summary>
public static class SoundConfig
{
    public const int MAX_ROUND_SOUNDS_INDEX = 8;
}
