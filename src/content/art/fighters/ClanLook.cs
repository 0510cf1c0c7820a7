using Quellix.Engine.Drawing;

namespace Quellix.Content.Art;

/// <summary>What makes a clan recognisable: its colours, the kinds of fighter it takes in and the parts they favour.</summary>
public sealed record ClanLook(
    string Code,
    Color Primary,
    Color Secondary,
    Color Glow,
    string Hall,
    IReadOnlyList<string> Kinds,
    IReadOnlyList<string> Favourites)
{
    /// <summary>The name of the emblem's drawing, which is also the key of its picture.</summary>
    public string Emblem => $"emblems/{Code}";
}
