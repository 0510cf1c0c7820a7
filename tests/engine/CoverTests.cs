/*
 * Checks how CoveredBy trims a clipping node to what a cover above it leaves visible. Each test
 * puts a grid and then its cover on the stage, runs a frame, records a DrawList and reads the
 * recorded clip or vertices. Coordinates have their origin at the centre of the 1920 by 1080
 * canvas, with y upwards.
 */
namespace Quellix.Engine.Tests;

public sealed class CoverTests : EngineTest
{
    [Theory]
    // A cover over the lower part, the upper part, a side, from side to side but within, and out of reach.
    [InlineData(-960, -540, 1920, 300, -756, -256, 1512, 552)]
    [InlineData(-960, 200, 1920, 400, -756, -516, 1512, 732)]
    [InlineData(500, -540, 460, 1080, -756, -516, 1272, 812)]
    [InlineData(-960, -100, 1920, 100, -756, -516, 1512, 812)]
    [InlineData(-960, -540, 1000, 300, -756, -516, 1512, 812)]
    public void ACoverSpanningTheClipLeavesOutWhatItHides(
        float x, float y, float width, float height, float clipX, float clipY, float clipWidth, float clipHeight)
    {
        var list = new DrawList();
        var cover = new Image { Picture = Image.Solid }.Sized(width, height).Offset(x + width / 2, y + height / 2);
        // The grid covers x from -756 to 756 and y from -516 to 296. In the first row the cover's
        // top edge is at -540 + 300 = -240, and the clip starts the rim of 16 lower, at -256,
        // leaving a height of 552. The last cover ends at x = 40 and so does not span the grid,
        // which keeps its full clip.
        var grid = new Node { Clips = true }.Sized(1512, 812).Offset(0, -110).Holding(
            new Image { Picture = Image.Solid }.Fill());
        grid.AddComponent(new CoveredBy(cover.Node, rim: 16));
        Stage.Holding(grid, cover);
        Frames();
        list.RecordFrame();

        Assert.Equal(new Rect(clipX, clipY, clipWidth, clipHeight), list.Batches[0].Clip);
    }

    [Fact]
    public void WhatLiesWhollyUnderAnOpenCoverIsNotDrawnAndShowsAgainOnceItIsFolded()
    {
        var list = new DrawList();
        // The cover hides y from -540 to -140. The image at -400 reaches from -450 to -350 and
        // lies wholly beneath it, while the one at 300 stays clear.
        var cover = new Node().Sized(1920, 400).Offset(0, -340);
        var grid = new Node { Clips = true }.Sized(1512, 1000).Holding(
            new Image { Picture = Image.Solid }.Sized(100).Offset(0, 300),
            new Image { Picture = Image.Solid }.Sized(100).Offset(0, -400));
        grid.AddComponent(new CoveredBy(cover, rim: 16));
        Stage.Holding(grid, cover);
        Frames();
        list.RecordFrame();
        var open = list.Vertices.ToArray().Select(vertex => Projection.Flatten(vertex.Position).Y).ToList();

        cover.SetActive(false);
        Frames();
        list.RecordFrame();
        var folded = list.Vertices.ToArray().Select(vertex => Projection.Flatten(vertex.Position).Y).ToList();
        // The bare cover node adds no vertices of its own, so the lowest one recorded belongs to
        // an image in the grid.
        Assert.True(open.Min() > -200, string.Join(" ", open));
        Assert.Equal(-450, folded.Min(), 1);
    }
}
