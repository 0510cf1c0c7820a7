namespace Quellix.Records;

/// <summary>A named clip of the sound catalogue, which is made when it is first asked for.</summary>
public sealed record Sound(string Name)
{
    public AudioClip? SoundFile => Resources.Sounds.Get(Name);
}
