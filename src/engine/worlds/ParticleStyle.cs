namespace Quellix.Engine.Worlds;

/// <summary>How particles are born, move and fade, in their node's units. Pairs are the bounds of a random choice.</summary>
public sealed record ParticleStyle(Picture? Picture)
{
    /// <summary>Born at once when it starts.</summary>
    public int Burst { get; init; }

    /// <summary>Born each second.</summary>
    public float Rate { get; init; }

    /// <summary>For how long <see cref="Rate"/> applies.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    /// <summary>Starts as if it had been running for a while, as weather should.</summary>
    public bool Prewarmed { get; init; }

    public (float Min, float Max) Life { get; init; } = (0.6f, 1);

    public (float Min, float Max) Speed { get; init; }

    public (float Min, float Max) Size { get; init; } = (24, 48);

    /// <summary>In degrees: 0 is right, 90 up.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    /// <summary>In degrees a second; those that spin also start at a random angle.</summary>
    public (float Min, float Max) Spin { get; init; }

    /// <summary>Turns the picture's top toward where it flies, as for rain and sparks.</summary>
    public bool FacesMotion { get; init; }

    /// <summary>The size at death, as a share of that at birth.</summary>
    public float EndScale { get; init; } = 1;

    public Vector2 Gravity { get; init; }

    /// <summary>How fast speed dies away, per second.</summary>
    public float Drag { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>Each particle takes a colour between the two.</summary>
    public Color? OtherColor { get; init; }

    public bool Additive { get; init; }
}
