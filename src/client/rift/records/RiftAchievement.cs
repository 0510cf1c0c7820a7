/*
 * Holds one objective as the server words it; the title and description pass through T._ at each
 * read, not when they are stored.
 */
using Quellix.App;

namespace Quellix.Rifts;

/// <summary>An exploration objective: a path to find.</summary>
public sealed class RiftAchievement(Data? data) : ServerObject(data)
{
    [Key("id")] public int ID { get; private set; }
    [Key("rarity")] public int Rarity { get; private set; }
    [Key("title")] public string Title { get => T._(field); private set; } = "";
    [Key("description")] public string Description { get => T._(field); private set; } = "";
}
