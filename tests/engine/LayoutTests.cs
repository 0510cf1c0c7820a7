/*
 * Checks where nodes end up and what is found or drawn there: canvas scaling, row, column and grid
 * layouts, hit tests, the world camera, picture parts and the memory cost of a frame. Tests build
 * a small tree on Stage and mostly read sizes and positions straight back, without running a
 * frame, so layout has to be brought up to date by the read itself. Those that look at drawing run
 * a frame and record a DrawList.
 */
namespace Quellix.Engine.Tests;

public sealed class LayoutTests : EngineTest
{
    /// <summary>
    /// The canvas keeps at least 1920 by 1080 units and grows along the axis with room to spare.
    /// For 1024 by 768 the scale is 1024 / 1920 = 0.533, which gives a height of 768 / 0.533 =
    /// 1440.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(2560, 1080, 2560, 1080)]
    public void TheCanvasGrowsOnOneAxisAndAnchorsFollow(int pixelsWide, int pixelsHigh, float width, float height)
    {
        var corner = Stage.Add(new Node().Sized(100).At(Anchor.TopRight, -10, -20));
        var inset = Stage.Add(new Node().Fill(new Edges(10, 20, 30, 40)));
        Screen.Resize(pixelsWide, pixelsHigh);

        Near(new Vector2(width / 2 - 10, height / 2 - 20), corner.ScreenBounds.Max);
        Near(new Vector2(width - 40, height - 60), inset.Size);
        // Edges run left, top, right, bottom: the lower left corner moves in by (10, 40) and the
        // upper right one by (-30, -20).
        Assert.Equal((new Vector2(10, 40), new Vector2(-30, -20)), (inset.OffsetMin, inset.OffsetMax));
    }

    [Fact]
    public void ARowIgnoresScaleAndInactiveChildrenAndIsCurrentWhenRead()
    {
        var (a, b, c) = (new Node().Sized(100).Scaled(0), new Node().Sized(60), new Node().Sized(40));
        var row = Stage.Add(new Node { Layout = new RowLayout(10) }.Padded(5).Holding(a, b, c));
        // 100 + 60 + 40, two gaps of 10 and padding of 5 on both sides make 230; the child scaled
        // to zero still takes its full 100.
        Assert.Equal(new Vector2(230, 110), row.Size);
        Near(new Vector3(90, 0, 0), c.Position);

        b.SetActive(false);
        c.Index = 0;
        // With b gone the row is 100 + 40 + 10 + 10 = 160 wide, so c, now first, is centred at -80
        // + 5 + 20 = -55.
        Near(new Vector3(-55, 0, 0), c.Position);

        b.FillWidth().SetActive(true);
        row.Width(500);
        // The filling child gets what is left: 500 - 10 of padding - 20 of gaps - 100 - 40 = 330.
        Assert.Equal(330, b.Size.X);
    }

    [Fact]
    public void AGridFitsItsColumnsAndAColumnHugsWrappedText()
    {
        var label = new Label { Text = "some words that need more than one line", FontSize = 30 }.FillWidth();
        // Three cells and two gaps take 3 * 100 + 2 * 10 = 320, exactly the column's width, so
        // five cells need two rows and a height of 210.
        var grid = new Node { Layout = new GridLayout(new Vector2(100), new Vector2(10)) }.FillWidth()
            .Holding(Enumerable.Range(0, 5).Select(_ => new Node()));
        var column = Stage.Add(new Node { Layout = new ColumnLayout(0) }.Width(320).Holding(label, grid));

        Assert.InRange(label.Node.Size.Y, 70, 115);
        Assert.Equal(label.Node.Size.Y + 210, column.Size.Y);
        // The fifth cell is the middle one of the second row, centred at -105 + 50 = -55.
        Near(new Vector3(0, -55, 0), grid.Children[4].LocalPosition);
    }

    /// <summary>
    /// The unscaled box reaches 50 from its centre, so (30, 30) is inside. Mirroring it or
    /// flattening its depth must not lose the hit, whereas a width scaled by 0.1 reaches only 5.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, true)]
    [InlineData(-1, 1, 0, true)]
    [InlineData(0, 1, 1, false)]
    [InlineData(0.1f, 1, 1, false)]
    public void HitTestsSurviveAnyScale(float x, float y, float z, bool hit)
    {
        var node = Stage.Add(new Node { Scale = new Vector3(x, y, z) }.Sized(100).Blocking());
        Assert.Equal(hit, Pointer.HitTest(new Vector2(30, 30)) == node);
    }

    [Fact]
    public void ACameraLookingDownPicksTheNearestCardAndProjectsBothWays()
    {
        // At 90 degrees and a distance of 20 the view is 20 units high above its centre, which is
        // 540 canvas units, or 27 for each world unit. The point (4, 0, 2) therefore shows at
        // (108, 54).
        var camera = new Camera { FieldOfView = 90 }.Offset(0, 20, 0).Rotated(90, 0, 0);
        var (high, low) = (Card(height: 2), Card(height: 0));
        Stage.Add(new World().Holding(camera, high, low));

        Near(new Vector3(108, 54, 0), Camera.Main.WorldToScreen(new Vector3(4, 0, 2)));
        Near(new Vector3(4, 0, 2), camera.ScreenToWorld(new Vector2(108, 54), 20));
        Near(new Vector3(0, 3, 0), high.ToWorld(-Vector3.UnitZ));
        Assert.Same(high, camera.Pick(Vector2.Zero));
        // The upper card is 18 away, so its half width of 2.5 shows as 75 and a pick at 200 passes
        // both cards.
        Assert.Null(camera.Pick(new Vector2(200, 0)));
        Assert.Null(Camera.Canvas.Pick(Vector2.Zero));

        static Node Card(float height) => new Node { Tag = "card" }.Sized(5, 7).Offset(0, height).Rotated(90, 0, 0);
    }

    [Fact]
    public void AnImageShowsTheCutOfItsPictureThatItsPartNames()
    {
        var list = new DrawList();
        var strip = new BitmapPicture(1, 4, new byte[16]);
        Stage.Holding(new Image { Picture = strip, Part = new Rect(0, 0.75f, 1, 0.25f) }.Sized(100, 100));
        Frames();
        list.RecordFrame();

        var uvs = list.Vertices.ToArray().Select(vertex => vertex.Uv).ToList();
        Assert.Equal((0, 1), (uvs.Min(uv => uv.X), uvs.Max(uv => uv.X)));
        Assert.Equal(0.25f, uvs.Max(uv => uv.Y) - uvs.Min(uv => uv.Y), 3);
        // A quarter at either end passes, so the test does not settle which way the v axis runs.
        Assert.True(uvs.All(uv => uv.Y is <= 0.25f or >= 0.75f));
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        var list = new DrawList();
        var column = new Node { Layout = new ColumnLayout(0) }.Holding(new Label { Text = "<b>idle</b>" }, new Button().Sized(2000));
        Stage.Holding(
            new World().Holding(new Camera(), new Light(), Solid().Offset(0, 0, 9), Solid().Offset(0, 0, 5).Set(it => it.Node.Lit = true)),
            new ScrollView(column, horizontal: false, vertical: true).Fill(),
            new Particles(new ParticleStyle(Image.Solid) { Rate = 10, Life = (1, 1), Prewarmed = true }));
        Stage.RotateTo(Axis.Z, 1, 1).Yoyo();
        Coroutine.Start(Ticking());
        Input.FeedPointer(Vector2.Zero);

        // The first 20 frames may allocate while caches and buffers fill; the highest of the last
        // ten must be zero. ToList allocates outside the span that BytesOfAFrame measures.
        Assert.Equal(0, Enumerable.Range(0, 30).Select(_ => BytesOfAFrame()).ToList().Skip(20).Max());
        // Guards against a pass that came from nothing being drawn.
        Assert.NotEqual(0, list.Batches.Length);

        long BytesOfAFrame()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Frames();
            list.RecordFrame();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        static Image Solid() => new() { Picture = Image.Solid };

        static Routine Ticking()
        {
            while (true)
                yield return Wait.Seconds(0.2f);
        }
    }
}
