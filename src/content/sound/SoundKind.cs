namespace Quellix.Content.Sound;

/// <summary>The channel a sound is meant for.</summary>
public enum SoundKind
{
    Effect,
    Ambience,
    Weather,
    Music,
}
