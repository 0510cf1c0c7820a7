/*
 * Simulates short-lived quads and hands them to the pen. Enabling the component runs Restart,
 * which empties the list and emits the burst; after that each Update calls Step, which adds new
 * particles by rate, then moves and ages them and removes the expired, and Draw turns the rest
 * into quads. All of them work on one list of structs, so changes must go through references into
 * it.
 */
using System.Runtime.InteropServices;

namespace Quellix.Engine.Worlds;

/// <summary>Particles in their node's plane, born anywhere in its rectangle. They start afresh whenever it is enabled.</summary>
public sealed class Particles(ParticleStyle style) : Graphic
{
    /// <summary>
    /// Both fades are shares of a life, not seconds.
    /// </summary>
    private const float FadeIn = 0.1f;
    private const float FadeOut = 0.4f;
    private const float WarmUpStep = 0.1f;

    private readonly List<Particle> alive = [];
    private float age;
    private float owed;

    public ParticleStyle Style { get; set; } = style;

    /// <summary>When off, those alive still live out their time.</summary>
    public bool Emitting { get; set; } = true;

    public int Count => alive.Count;

    public void Restart()
    {
        alive.Clear();
        age = owed = 0;
        Emit(Style.Burst);
        // Covers the longest possible life in steps of 0.1 s, about ten for a maximum of 1. These
        // steps also advance the age, so warming up uses part of a finite Duration.
        for (var time = 0f; Style.Prewarmed && time < Style.Life.Max; time += WarmUpStep)
            Step(WarmUpStep);
    }

    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Roll(Style.Direction)));
            alive.Add(new Particle
            {
                Position = Node.Rect.At(new Vector2(Roll((0, 1)), Roll((0, 1)))),
                Velocity = new Vector2(cos, sin) * Roll(Style.Speed),
                Life = Roll(Style.Life),
                Size = Roll(Style.Size),
                Spin = float.DegreesToRadians(Roll(Style.Spin)),
                Angle = Style.Spin == default ? 0 : Roll((0, MathF.Tau)),
                Color = Color.Lerp(Style.Color, Style.OtherColor ?? Style.Color, Roll((0, 1))),
            });
        }
    }

    protected override void OnEnable() => Restart();

    protected override void Update() => Step(Time.Delta);

    protected internal override void Draw(in Pen pen)
    {
        var material = Style.Additive ? Material.Additive : Material.Plain;
        var aspect = Style.Picture is { } picture ? picture.Size.Y / picture.Size.X : 1;
        foreach (var particle in alive)
        {
            var progress = particle.Age / particle.Life;
            // The smaller ramp wins: progress 0.05 gives 0.05 / 0.1 = 0.5, and progress 0.8 gives
            // 0.2 / 0.4 = 0.5.
            var opacity = Math.Min(1, Math.Min(progress / FadeIn, (1 - progress) / FadeOut));
            var color = Color * particle.Color.WithAlpha(particle.Color.A * opacity);
            // The angle that turns up, (0, 1), onto the velocity: flying right gives Atan2(-1, 0),
            // a quarter turn clockwise.
            var angle = Style.FacesMotion ? MathF.Atan2(-particle.Velocity.X, particle.Velocity.Y) : particle.Angle;
            var (sin, cos) = MathF.SinCos(angle);
            var right = new Vector2(cos, sin) * particle.Size * float.Lerp(1, Style.EndScale, progress) / 2;
            var up = new Vector2(-right.Y, right.X) * aspect;
            pen.Quad(Style.Picture, material,
                new Corner((particle.Position - right - up).WithZ(), Anchor.BottomLeft, color),
                new Corner((particle.Position + right - up).WithZ(), Anchor.BottomRight, color),
                new Corner((particle.Position + right + up).WithZ(), Anchor.TopRight, color),
                new Corner((particle.Position - right + up).WithZ(), Anchor.TopLeft, color));
        }
    }

    private static float Roll((float Min, float Max) range) => float.Lerp(range.Min, range.Max, Random.Shared.NextSingle());

    private void Step(float seconds)
    {
        age += seconds;
        if (Emitting && age <= Style.Duration)
        {
            // Whole particles are born and the fraction is carried over, so low rates work at
            // short steps: 2.5 owed emits 2 and keeps 0.5.
            owed += Style.Rate * seconds;
            Emit((int)owed);
            owed %= 1;
        }

        // Exponential, so two half steps damp as much as one whole step.
        var damping = MathF.Exp(-Style.Drag * seconds);
        // The span gives references into the list's storage, where a plain loop would give copies.
        // Nothing may be added or removed until the loop ends, hence births before it and removal
        // after.
        foreach (ref var particle in CollectionsMarshal.AsSpan(alive))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + Style.Gravity * seconds) * damping;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
        }

        alive.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public Color Color;
        public float Age;
        public float Life;
        public float Size;
        public float Angle;
        public float Spin;
    }
}
