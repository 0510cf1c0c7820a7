using Quellix.Content.Art;

namespace Quellix.Duel;

/// <summary>
/// A clan's knockout from the kit: a backdrop grows behind the losing card while its motif gathers in the clan's colours; at
/// the drain the motif bursts, a ring spreads, the clan's emblem is stamped and the arena shakes.
/// </summary>
/// <param name="Motif">The particle picture (an <c>fx/</c> key).</param>
/// <param name="Backdrop">The shape behind the card (an <c>fx/</c> key); rays and bursts turn.</param>
/// <param name="Shake">How hard the arena shakes at the drain, in world units.</param>
public sealed record KOLook(string Motif, KOMotion Motion, string Backdrop, float Shake)
{
    /// <summary>The particle picture of the burst at the drain, the motif's when not given.</summary>
    public string? Climax { get; init; }

    public KOStage Build(string clanCode) => new(this, ClanLooks.For(clanCode), clanCode);
}
