using Quellix.UI;

namespace Quellix.Duel;

/// <summary>
/// The fire of fury or overdose. Switched on, it flares up around the zoomed card and on its button, with a shock ring and
/// sparks, then keeps burning along the card's edges until it is switched off, when the flames alight die down by themselves.
/// </summary>
internal sealed class FuryFlames
{
    private const float EdgeThickness = 24;
    private const float GlowOpacity = 0.4f;

    private static readonly ParticleStyle Flame = new(Resources.Pictures.Get("fx/flame"))
    {
        Direction = (84, 96),
        EndScale = 0.25f,
        Spin = (-20, 20),
    };

    private static readonly ParticleStyle Spark = new(Resources.Pictures.Get("fx/spark"))
    {
        FacesMotion = true,
        Additive = true,
        EndScale = 0.2f,
        Drag = 3,
        Life = (0.35f, 0.6f),
    };

    private static readonly ParticleStyle Glow = new(Resources.Pictures.Get("fx/glow"))
    {
        Additive = true,
        Direction = (80, 100),
        Rate = 9,
        Size = (150, 240),
        Speed = (10, 40),
        Life = (0.7f, 1.1f),
    };

    private static readonly ParticleStyle Ring = new(Resources.Pictures.Get("fx/ring"))
    {
        Additive = true,
        EndScale = 2.6f,
        Life = (0.45f, 0.45f),
        Burst = 1,
    };

    // Up the card's sides and off its top, so that its figures and texts stay readable.
    private readonly Particles[] loopParticles;
    private readonly Particles flamesBurstVFX, burstVFX, smallBurstVFX, buttonLoopParticles, buttonFlamesBurstVFX;

    /// <param name="card">The size of the zoomed card.</param>
    public FuryFlames(Vector2 card, Color color, Color otherColor)
    {
        var flame = Flame with { Color = color, OtherColor = otherColor };
        var edgeFlame = flame with { Rate = 40, Size = (52, 104), Speed = (70, 170), Life = (0.4f, 0.7f) };
        var glow = Glow with { Color = color.WithAlpha(GlowOpacity), OtherColor = otherColor.WithAlpha(GlowOpacity) };
        var sparks = Spark with { Color = otherColor.Lighter(0.3f), OtherColor = color };

        loopParticles =
        [
            Emitter(glow).Width(EdgeThickness).FillHeight().At(Anchor.Left),
            Emitter(glow).Width(EdgeThickness).FillHeight().At(Anchor.Right),
            Emitter(edgeFlame).Width(EdgeThickness).FillHeight().At(Anchor.Left, -EdgeThickness),
            Emitter(edgeFlame).Width(EdgeThickness).FillHeight().At(Anchor.Right, EdgeThickness),
            Emitter(edgeFlame with { Rate = 24 }).Height(EdgeThickness).FillWidth().At(Anchor.Top, 0, EdgeThickness / 2),
        ];
        var flare = flame with { Burst = 30, Size = (64, 128), Speed = (220, 480), Drag = 2.4f, Life = (0.5f, 0.8f) };
        flamesBurstVFX = Emitter(flare)
            .Height(EdgeThickness).FillWidth().At(Anchor.Bottom);
        burstVFX = Emitter(sparks with { Burst = 26, Size = (36, 72), Speed = (520, 980), Direction = (0, 360) })
            .Sized(card.X / 2, card.Y / 2);
        smallBurstVFX = Emitter(Ring with { Color = otherColor.WithAlpha(0.8f), Size = (card.X * 0.7f, card.X * 0.7f) }).Sized(1);
        OnCard = Ui.Stack([.. loopParticles, flamesBurstVFX, burstVFX, smallBurstVFX]).Sized(card.X, card.Y);
        OnCard.IgnoresPointer = true;

        buttonLoopParticles = Emitter(flame with { Rate = 18, Size = (28, 52), Speed = (30, 80), Life = (0.35f, 0.6f) })
            .Height(8).FillWidth().At(Anchor.Top, 0, -Space.Small);
        buttonFlamesBurstVFX = Emitter(sparks with { Burst = 14, Size = (20, 40), Speed = (240, 460), Direction = (10, 170) })
            .Height(8).FillWidth().At(Anchor.Top, 0, -Space.Small);
        OnButton = Ui.Stack(buttonLoopParticles, buttonFlamesBurstVFX).Fill();
    }

    /// <summary>Over the zoomed card, as large as it; it ignores the pointer.</summary>
    public Node OnCard { get; }

    /// <summary>Over the button.</summary>
    public Node OnButton { get; }

    private IEnumerable<Particles> Loops => loopParticles.Append(buttonLoopParticles);

    private IEnumerable<Particles> Bursts => [flamesBurstVFX, burstVFX, smallBurstVFX, buttonFlamesBurstVFX];

    /// <summary>Flares up anew, or stops feeding the flames.</summary>
    public void Burn(bool on)
    {
        foreach (var loop in Loops)
        {
            loop.Emitting = on;
            if (on)
                Restart(loop);
        }

        if (!on)
            return;

        foreach (var burst in Bursts)
            Restart(burst);
    }

    public void PutOut()
    {
        foreach (var effect in Loops.Concat(Bursts))
            effect.SetActive(false);
    }

    private static void Restart(Particles effect)
    {
        effect.SetActive(false);
        effect.SetActive(true);
    }

    private static Particles Emitter(ParticleStyle style) => new Particles(style).Hidden();
}
