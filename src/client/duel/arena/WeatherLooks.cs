/*
 * Maps a weather to its look: a tint for the arena, the name of a sound and a function that builds
 * the moving pictures. WeatherDisplay takes the look through Of, tints the arena and holds what
 * Build returns, while SoundOf gives the sound alone. The effects come from the small factories
 * below the table, most of which vary one shared particle style. A weather without an entry has no
 * look, and the display then leaves the arena untouched.
 */
using Quellix.Content;
using Quellix.UI;
using static Quellix.Records.WeatherConfig;

namespace Quellix.Duel;

/// <summary>How each weather looks and sounds. The sun is the arena as it is.</summary>
public static class WeatherLooks
{
    private static readonly Color Water = Color.Hex(0xBDE3FF), Toxic = Color.Hex(0xB4F03C), Sand = Color.Hex(0xF0C070);
    private static readonly Color Soot = Color.Hex(0x2B2740), Ember = Color.Hex(0xFF7A29);

    /// <summary>
    /// Each Build is a function, not a finished array, because WeatherDisplay destroys the elements
    /// when it hides; the next showing needs new ones.
    /// </summary>
    private static readonly Dictionary<WEATHER, Look> Looks = new()
    {
        [WEATHER.RAIN] = new(0x9CB0D8, "weather_rain", () => [Streaks(Water, 110, 260), Splashes()]),
        [WEATHER.WIND] = new(0xF0FFF8, null, () => [Streaks(Color.White, 16, 4), Blown("fx/leaf", Palette.Life, Palette.Act, 14, 0)]),
        [WEATHER.STORM] = new(0x8088B8, "weather_rain", () => [Streaks(Water, 170, 245), Splashes(), Lightning(-1), Lightning(1)]),
        [WEATHER.MAGNETIC_STORM] = new(0xC8A0FF, "weather_magneticstorm", () =>
            [Flickers("fx/bolt", 6, (70, 190)), Flickers("fx/ring", 3, (80, 200)), Motes("fx/spark", Palette.Power, 30)]),
        [WEATHER.AURORA_BOREALIS] = new(0x80B0B8, null, () =>
            [Aurora(Palette.Life, 0, 120), Aurora(Palette.Violet, -110, -160), Motes("fx/spark", Palette.Life, 10)]),
        [WEATHER.BLIZZARD] = new(0xC8E8FF, "weather_blizzard", () =>
            [Clouds(Color.White, 0.35f, 700), Blown("fx/flake", Color.White, Water, 110, 215), Streaks(Color.White, 30, 215)]),
        [WEATHER.RADIOACTIVE] = new(0xB0F090, "weather_radioactivecloud", () => [Clouds(Toxic, 0.4f, 30), Motes("fx/bubble", Toxic, 22)]),
        [WEATHER.FOG] = new(0xC8C8D8, null, () => [Clouds(Palette.Paper, 0.7f, 40)]),
        [WEATHER.ASH_CLOUD] = new(0xC09888, null, () =>
            [Clouds(Soot, 0.85f, 60), Blown("fx/confetti", Palette.Muted, Soot, 36, 262, 0.2f), Motes("fx/spark", Ember, 22)]),
        [WEATHER.CYCLONE] = new(0x98C8D0, "weather_cyclone", () =>
            [Whirl(-760, 640), Whirl(800, 520), Streaks(Water, 50, 200), Blown("fx/leaf", Palette.Life, Palette.Power, 10, 190)]),
        [WEATHER.TORNADO] = new(0xA8B0A0, "weather_tornado", () => [Funnel(), Blown("fx/shard", Sand, Palette.Muted, 20, 25)]),
        [WEATHER.FULL_MOON] = new(0xA8B8FF, "weather_fullmoon", () => [Moon(), Motes("fx/glow", Water, 12)]),
        [WEATHER.SANDSTORM] = new(0xFFD098, null, () => [Clouds(Sand, 0.6f, 600), Streaks(Sand, 90, 355)]),
    };

    public static Look? Of(WEATHER weather) => Looks.GetValueOrDefault(weather);

    /// <summary>
    /// Null has two causes: the weather has no entry, or its look is silent, as with WIND.
    /// </summary>
    public static string? SoundOf(WEATHER weather) => Of(weather)?.Sound;

    /// <summary>
    /// The common base. Callers change a copy with "with", so the rate and the prewarming stay
    /// unless they are named there.
    /// </summary>
    private static ParticleStyle Style(string picture, Color color, float rate) =>
        new(Resources.Pictures.Get(picture)) { Color = color, Rate = rate, Prewarmed = true };

    /// <summary>
    /// The negative margin stretches the area 120 past each edge, so that particles can enter and
    /// leave out of sight.
    /// </summary>
    private static Particles Everywhere(ParticleStyle style) => new Particles(style).Fill(-120);

    /// <summary>
    /// Directions are in degrees, with 0 to the right and 270 straight down. Rain's 260 spreads
    /// over 258 to 262, a slightly slanted fall, and FacesMotion turns each streak along its path.
    /// </summary>
    private static Particles Streaks(Color color, float rate, float direction) =>
        Everywhere(Style("duel/streak", color.WithAlpha(0.6f), rate) with
        {
            Life = (0.35f, 0.6f),
            Size = (56, 104),
            Speed = (1100, 1600),
            Direction = (direction - 2, direction + 2),
            FacesMotion = true,
        });

    /// <summary>
    /// Force scales the speed alone: the ash cloud's 0.2 gives 80 to 160 instead of 400 to 800, so
    /// its flakes drift a much shorter way in the same lifetime.
    /// </summary>
    private static Particles Blown(string picture, Color color, Color other, float rate, float direction, float force = 1) =>
        Everywhere(Style(picture, color, rate) with
        {
            OtherColor = other,
            Life = (1.5f, 2.5f),
            Size = (14, 38),
            Speed = (400 * force, 800 * force),
            Direction = (direction - 14, direction + 14),
            Spin = (-300, 300),
        });

    /// <summary>
    /// The range of 60 to 120 is centred on straight up, so these rise slowly whatever the weather.
    /// </summary>
    private static Particles Motes(string picture, Color color, float rate) =>
        Everywhere(Style(picture, color, rate) with { Life = (2, 3.5f), Size = (12, 40), Speed = (20, 70), Direction = (60, 120) });

    // Few and large: together they cover the screen about once.
    private static Particles Clouds(Color color, float opacity, float speed) =>
        new Particles(Style("fx/smoke", color.WithAlpha(opacity), 2.2f) with
        {
            Life = (3.5f, 5),
            Size = (380, 620),
            Speed = (speed / 2, speed),
            Direction = (-8, 8),
        }).Fill(new Edges(-speed, 0, speed, 0));

    /// <summary>
    /// Kept to a band 600 high at the bottom, where the rain lands. A ripple that starts at 28 has
    /// grown to 112 when it ends.
    /// </summary>
    private static Particles Splashes() =>
        new Particles(Style("duel/ripple", Water.WithAlpha(0.6f), 26) with { Life = (0.4f, 0.6f), Size = (16, 28), EndScale = 4 })
            .Height(600).FillWidth().At(Anchor.Bottom);

    private static Particles Flickers(string picture, float rate, (float, float) size) =>
        Everywhere(Style(picture, Palette.Power, rate) with
        {
            OtherColor = Palette.Violet,
            Life = (0.25f, 0.5f),
            Size = size,
            Spin = (-10, 10),
        });

    /// <summary>
    /// Side is -1 for left or 1 for right; it mirrors both the offset and the tilt.
    /// </summary>
    private static Node Lightning(int side)
    {
        // Starts hidden, and is handed to ThunderLight, which sits on the stack around it and not
        // on the bolt itself.
        var bolt = Ui.Picture("skies/lightning").Sized(620).Offset(side * 760, 240).Rotated(side * 8).Hidden();
        return Ui.Stack(bolt).With(new ThunderLight(bolt));
    }

    /// <summary>
    /// The sway is where x ends, and its sign sets the way the band drifts. On a screen 2520 wide,
    /// 2900 leaves 190 to spare on each side, so a sway of 160 shows no end of the picture.
    /// </summary>
    private static Image Aurora(Color color, float y, float sway) =>
        Ui.Picture(Resources.Pictures.Get("skies/aurora")).Colored(color).Sized(2900, 440).At(Anchor.Top, 0, y)
            .Set(it => it.MoveAnchoredTo(Axis.X, sway, 5).Eased(Ease.InOutSine).Yoyo());

    private static Image Whirl(float x, float size) =>
        Ui.Picture("skies/whirl").Colored(Color.White.WithAlpha(0.55f)).Sized(size).Offset(x, 80).With(new Spinner(-140));

    private static Image Funnel() =>
        Ui.Picture("skies/funnel").Sized(720).Offset(-760, 120).Set(it =>
        {
            // One crossing takes 14 s and one tilt 0.7 s, so the funnel rocks 20 times on its way
            // over.
            it.MoveAnchoredTo(Axis.X, 820, 14).Eased(Ease.InOutSine).Yoyo();
            // Starting at -5 makes the swing to 5 even about the upright.
            it.Rotated(-5).RotateTo(Axis.Z, 5, 0.7f).Eased(Ease.InOutSine).Yoyo();
        });

    /// <summary>
    /// The glow comes first to lie behind the moon, and shows as a halo 130 wide around it.
    /// </summary>
    private static Node Moon() =>
        Ui.Stack(Ui.Picture("fx/glow").Colored(Water).Sized(560), Ui.Picture("skies/moon").Sized(300)).Offset(-720, 150);

    /// <param name="Rgb">What the arena is tinted with.</param>
    public sealed record Look(uint Rgb, string? Sound, Func<Element[]> Build)
    {
        public Color Tint => Color.Hex(Rgb);
    }
}
