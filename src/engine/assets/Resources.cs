namespace Quellix.Engine.Assets;

/// <summary>What ships with the game, by key. Main thread only.</summary>
public static class Resources
{
    public static Shelf<Picture> Pictures { get; } = new();

    public static Shelf<AudioClip> Sounds { get; } = new();

    public static Shelf<string> Texts { get; } = new();
}
