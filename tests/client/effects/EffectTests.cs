/*
 * Drives the visual effects of the client in game time on one picture of size 100 placed at (30,
 * 40). The constructor opens a page holding that picture, each test puts one component on its node
 * or below it, and Run moves the game on in frames of 0.02 seconds before the result is read. The
 * times in the tests are therefore counted in whole frames.
 */
using Quellix.UI;

namespace Quellix.Tests;

public sealed class EffectTests : OfflineGame
{
    private readonly Image target = Ui.Picture().Sized(100).Offset(30, 40);

    public EffectTests() => Scenes.Open(Ui.Page(target));

    [Fact]
    public void AShakeEndsWhereItBeganEvenWhenCutShort()
    {
        var shake = target.Node.AddComponent(new ShakeThis());
        shake.Shake(8, 0.3f);
        Run(0.1);
        // The lower bound fails a shake that never moved the picture; the upper one is the
        // strength passed in.
        Assert.InRange(Vector2.Distance(new(30, 40), target.Node.AnchoredPosition), 0.0001f, 8);

        // Switched off a third of the way through, the picture is off its place. A second shake
        // that took that spot as its start would end beside (30, 40).
        target.SetActive(false);
        target.SetActive(true);
        shake.Shake(8, 0.3f);
        Run(0.6);
        Assert.Equal(new(30, 40), target.Node.AnchoredPosition);
    }

    [Fact]
    public void AnAttentionBounceRestsAfterFourSwellsAndLetsGoWhenDisabled()
    {
        var bounce = target.Node.AddComponent(new BounceThis(targetSize: 2, delay: 1));
        Run(3.5);
        Assert.Equal(2, target.Node.Scale.X, 0.05f);
        Run(1);
        Assert.Equal(1, target.Node.Scale.X);
        Run(1);
        Assert.True(target.Node.Scale.X > 1.5f);

        bounce.Enabled = false;
        Run(0.3);
        Assert.Equal(Vector3.One, target.Node.Scale);
    }

    [Fact]
    public void AnEmptySpriteSheetWaitsForPictures()
    {
        var sheet = target.Node.AddComponent(new PlaySpriteSheet(step: 0.2f) { Sprites = [] });
        Run(0.1);
        sheet.Sprites = [Image.Solid, null];
        Assert.Same(Image.Solid, target.Picture);
        // Counted from the assignment, 0.3 s is past one step of 0.2, so the null entry shows; at
        // 0.5 s two steps have passed and the list starts over.
        Run(0.3);
        Assert.Null(target.Picture);
        Run(0.2);
        Assert.Same(Image.Solid, target.Picture);
    }

    [Fact]
    public void VisibilityFollowsTheWindowOfAList()
    {
        var seen = new List<bool>();
        target.Node.Parent!.Sized(200).Clipped();
        target.Node.AddComponent(new VisibilityChecker()).SetCallbacks(() => seen.Add(true), () => seen.Add(false));
        Run(0.1);
        target.Offset(0, 300);
        Run(0.1);
        Assert.Equal([true, false], seen);
    }

    [Theory]
    [InlineData(1500, 61.235f)]
    [InlineData(2000, 53.5f)]
    public void ANarrowWindowWidensTheCamera(int width, float fieldOfView)
    {
        Screen.Resize(width, 1000);
        var camera = target.Node.Add(new Camera().With(new CameraScaling2D(Vector3.Zero)));
        Run(0.1);
        // The size is set through a static call and outlives the test, so it is put back before an
        // assertion that may throw.
        Screen.Resize(1920, 1080);
        Assert.Equal(fieldOfView, camera.FieldOfView, 0.01f);
    }

    private void Run(double seconds)
    {
        // Rounding keeps a product such as 0.3 * 50 from gaining a frame when it lands a hair
        // above 15.
        for (var frame = 0; frame < Math.Round(seconds * 50); frame++)
            Pass(0.02);
    }
}
