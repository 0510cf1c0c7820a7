using Quellix.Content;
using Quellix.UI;

namespace Quellix.Rifts.Arena;

/// <summary>
/// The moving pieces of each scenery, over its painting and in its units: the painting is 2560 x 1440 around its middle.
/// Pieces that travel along their depth stand in a track turned so that their depth runs across or up the picture.
/// </summary>
public static class EnvironmentDecorations
{
    // One unit of a piece's own motion, in the painting's units.
    private const float TrackUnit = 16;
    private const float FloatUnit = 10;
    private const float SkyUnit = Duel.Table.CanvasUnits;

    private static readonly Dictionary<string, Func<Element[]>> Pieces = new()
    {
        ["VARIABLE/0_UNKNOWN/Pravelle_Outskirts"] = () => [Cloud(380, 9), Cloud(520, 14)],
        ["VARIABLE/3_TOLLOCKS/Tollocks_Bay"] = () => [Cloud(420, 12), Barrel(-460, -30, 0.4f), Barrel(620, -10, 1.3f)],
        ["VARIABLE/4_CRUMBOLT/Errastation"] = () => [Ship(560)],
        ["VARIABLE/5_TEMBRIL/White_Plains"] = () => [Cloud(360, 11), Cloud(500, 16)],
        ["VARIABLE/20_ESQUARRO/Desert_Railroad"] = () => [Cloud(450, 13), Wagon(-36)],
        ["VARIABLE/20_ESQUARRO/Haunted_Windmill"] = () => [Cloud(480, 10), Windmill(560, 40)],
        ["FIRECAMP/Campfire"] = () => [Cloud(470, 15), Grown("fx/glow", Palette.Act, 900, -130)],
        ["OCULUS/Oculus_Sanctum"] = () => [Grown("emblems/oculus", Palette.Paper, 260, 300)],
        ["ARCADE_INSIDE/Inside_The_Cabinet"] = () => [Scanlines()],
        ["FANTASY/Fantasy_Realm"] = () => [Cloud(400, 12), Cloud(560, 18), Grown("skies/moon", Palette.Paper, 220, 420)],
    };

    /// <summary>Scanlines whose spacing the scaler halves, for the painting is twice the size the pattern was made for.</summary>
    private static readonly Shader ScanlineShader = new("rift-scanlines", """
        uniform float _ScaleX = 1.0;
        uniform float _ScaleY = 1.0;
        vec4 shade(vec2 uv) {
            float line = step(0.5, fract(uv.y * 180.0 * _ScaleY));
            float column = 0.75 + 0.25 * step(0.5, fract(uv.x * 8.0 * _ScaleX + _Time * 0.2));
            return vec4(0.1, 0.9, 0.6, 1.0) * 0.07 * line * column;
        }
        """);

    public static Element[] For(RiftEnvironment environment) =>
        Pieces.TryGetValue(environment.ResourcePath["Rift/Environments/".Length..], out var pieces) ? pieces() : [];

    private static Image Piece(string drawing, float size) =>
        Ui.Picture(drawing).Sized(size).Set(it => it.Node.Lit = true);

    private static Image Cloud(float height, float crossingSeconds) =>
        Piece("decor/cloud", 260).Colored(Color.White.WithAlpha(0.8f)).Offset(-1500, height)
            .With(new CloudMovement(xdepart: -1500, xmax: 1500, crossingSeconds * 4));

    // The wagon's depth runs along the rails, to the left; the picture turns back to face the camera.
    private static Node Wagon(float height) =>
        Ui.Stack(
                Ui.Stack(Piece("decor/wagon", 200).Rotated(0, -90, 0).Scaled(1 / TrackUnit))
                    .Offset(0, 0, 22).With(new LoopWagon(zdepart: 20, zmax: 22)))
            .Rotated(0, 90, 0).Scaled(TrackUnit).Offset(0, height);

    // Afloat at a height of about 123.5 of its own units.
    private static Node Barrel(float x, float waterLine, float firstBob) =>
        Ui.Stack(
                Ui.Stack(Piece("decor/barrel", 70).Scaled(1 / FloatUnit))
                    .Offset(0, 123).Rotated(0, 0, 88).With(new TonneauMovement(firstBob, duree: 1.6f, rotaY: 0)))
            .Scaled(FloatUnit).Offset(x, waterLine - 123.5f * FloatUnit);

    // The ship's depth runs up the sky, in world units, so that it comes down from above the screen to hover.
    private static Node Ship(float x) =>
        Ui.Stack(
                Ui.Stack(Piece("decor/ship", 260).Rotated(90, 0, 0).Scaled(1 / SkyUnit))
                    .With(new VaisseauCrumbolt(zdepart: 16, zmax: 6, duree: 30)))
            .Rotated(-90, 0, 0).Scaled(SkyUnit).Offset(x, 0);

    private static Node Windmill(float x, float y) =>
        Ui.Stack(
                Piece("decor/tower", 300),
                Piece("decor/sails", 300).Colored(Palette.Paper).Offset(0, 110).With(new RotationMoulin(timer: 1, duree: 5, rotaZ: 0)))
            .Offset(x, y);

    private static Image Grown(string drawing, Color color, float size, float y) =>
        Piece(drawing, size).Colored(color).Offset(0, y).Scaled(0.2f).With(new ChangeScale(Vector3.One, duree: 3));

    private static Image Scanlines() =>
        Ui.Solid(Color.White).Sized(2560, 1440)
            .Set(it => it.Material = new Material(ScanlineShader))
            .With(new Rift2DScaler());
}
