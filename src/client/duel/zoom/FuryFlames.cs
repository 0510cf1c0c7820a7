namespace Quellix.Duel;

/// <summary>The fire of fury or overdose: it bursts up on the zoomed card and on its button, and burns while switched on.</summary>
internal sealed class FuryFlames(Color color, Color otherColor)
{
    private static readonly ParticleStyle Fire = new(Resources.Pictures.Get("fx/flame")) { Direction = (80, 100), EndScale = 0.3f };

    public Particles OnCard { get; } =
        Flames(Fire with { Burst = 24, Rate = 22, Size = (56, 104), Speed = (40, 130), Color = color, OtherColor = otherColor });

    public Particles OnButton { get; } =
        Flames(Fire with { Burst = 8, Rate = 8, Size = (24, 40), Speed = (20, 60), Color = color, OtherColor = otherColor })
            .Floating().Height(8).FillWidth().At(Anchor.Top, 0, -Space.Small);

    /// <summary>Switched off, the flames that are alight die down by themselves.</summary>
    public void Burn(bool on)
    {
        foreach (var flames in (Particles[])[OnCard, OnButton])
        {
            flames.Emitting = on;
            if (!on)
                continue;

            flames.SetActive(false);
            flames.SetActive(true);
        }
    }

    public void PutOut()
    {
        OnCard.SetActive(false);
        OnButton.SetActive(false);
    }

    private static Particles Flames(ParticleStyle style) => new Particles(style).Hidden();
}
