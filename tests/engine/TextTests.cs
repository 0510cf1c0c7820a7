/*
 * Checks rich text parsing, capitals, fitting and cutting of labels, line breaks, links and glyph
 * preparation. Labels on Stage lay themselves out when read, and the drawing checks record a
 * DrawList and look at its vertices, batches or atlas pixels. WidthOf, GlyphsOf and Fields measure
 * a temporary label and destroy it afterwards, so that it does not show up in a later recording.
 * Widths are measured from the font in use rather than written down, so the tests hold for
 * different default fonts.
 */
using System.Globalization;
using CsCheck;
using SkiaSharp;

namespace Quellix.Engine.Tests;

public sealed class TextTests : EngineTest
{
    /// <summary>
    /// A known tag disappears even when crossed or unmatched, while an unknown tag or one with an
    /// unusable value stays as text. Sprites leave nothing in the plain text.
    /// </summary>
    [Theory]
    [InlineData("a<br>b", "a\nb")]
    [InlineData("<b>open <i>and</b> crossed</i></color>", "open and crossed")]
    [InlineData("1 < 2 <3 <u>x</u>", "1 < 2 <3 <u>x</u>")]
    [InlineData("<color=nonsense>x<size=>", "<color=nonsense>x<size=>")]
    [InlineData("<font=\"A\" material=\"B\">x</font><sprite name=\"7\"/><sprite name=xp>", "x")]
    public void TagsAreTolerantAndTheRestIsText(string text, string plain) => Assert.Equal(plain, RichText.Plain(text));

    /// <summary>
    /// A capital sharp s in the input stays as it is; just the small one becomes two letters.
    /// </summary>
    [Theory]
    [InlineData("Schließt in 3h", "SCHLIESST IN 3H")]
    [InlineData("Straße ẞ", "STRASSE ẞ")]
    [InlineData("Zurückstufen", "ZURÜCKSTUFEN")]
    public void CapitalsWriteTheSharpSAsADoubleS(string text, string capitals) =>
        Assert.Equal(capitals, Capitals.Of(text, CultureInfo.InvariantCulture));

    [Fact]
    public void EachKindOfTagNestsByItself()
    {
        var runs = RichText.Parse(
            "<size=50%>a<color=\"red\">b<size=12>c</size><color=#0F08>d</size>e</color>f<sprite name=xp/>",
            new TextStyle(FontFace.Default, 40));

        // The sizes belong to a, b, c, d, e, f and the sprite. Half of 40 gives 20, 12 holds for c
        // alone, and the second closing size tag returns to 40 although a colour was opened after
        // that size.
        Assert.Equal([20, 20, 12, 20, 40, 40, 40], runs.Select(run => run.Style.Size));
        // In the short colour form each digit is one channel, so the final 8 is an alpha of 8 /
        // 15.
        Assert.Equal(new Color(0, 1, 0, 8 / 15f), runs[4].Style.Color);
        Assert.Equal(runs[1].Style.Color, runs[5].Style.Color);
        Assert.Equal("xp", runs[^1].Sprite);
    }

    [Fact]
    public void AnyTextCanBeSetAndEscapedTextShowsAsTyped()
    {
        var label = Stage.Add(new Label { MinFontSize = 10, Truncates = true }.Sized(200, 50));
        var list = new DrawList();
        // The pieces include half of a surrogate pair, extreme sizes and loose brackets, so that
        // joining them at random gives broken tags and invalid text.
        string[] pieces = ["<", ">", "b", "/", "<b>", "<size=9999>", "<size=0>", "</size>", "\n", " ", "語", "😀", "\ud83d", "\t", "{0}"];
        Gen.Int[0, pieces.Length - 1].Array[0, 30]
            .Select(picks => string.Concat(picks.Select(pick => pieces[pick])))
            .Sample(
                text =>
                {
                    label.Text = text;
                    list.RecordFrame();
                    // Escaping must round-trip to the typed text, and the label must agree with
                    // the parser about what is plain. An exception while drawing fails the sample
                    // as well.
                    return RichText.Plain(RichText.Escape(text)) == text && label.PlainText == RichText.Plain(text);
                },
                threads: 1);
    }

    [Fact]
    public void TextShrinksToFitThenOverflowsOrIsCut()
    {
        var label = Stage.Add(new Label { Text = "A rather long name", FontSize = 40, Wraps = false }.Sized(250, 50));
        Assert.True(label.Overflows);

        // Allowing sizes down to 20 lets the text shrink until it fits.
        label.MinFontSize = 20;
        Assert.False(label.Overflows);

        label.Text += " that goes on and on";
        Assert.True(label.Overflows);

        label.Truncates = true;
        var list = new DrawList();
        list.RecordFrame();
        Assert.False(label.Overflows);
        // Half of the 250 wide box is 125; the other 7 units are slack for glyph quads that reach
        // past the edge.
        Assert.All(list.Vertices.ToArray(), vertex => Assert.InRange(Projection.Flatten(vertex.Position).X, -132, 132));
    }

    /// <summary>
    /// Shrinking goes in steps of 5 percent. With room for 0.93 of the width, 38 is too wide and
    /// 36.1 fits, but the readable 36.8 is 0.92 of 40 and fits too, so it wins. With room for 0.80
    /// it does not fit, and the fifth step, 0.774, is the first that does.
    /// </summary>
    [Theory]
    [InlineData(0.93f, 36.8f, 36.8f)] // fits at the readable size, which lies between two steps: stops there
    [InlineData(0.80f, 36.8f, 40 * 0.95f * 0.95f * 0.95f * 0.95f * 0.95f)] // does not: shrinks on as it would without
    [InlineData(0.93f, 44f, 40 * 0.95f * 0.95f)] // a readable size above the text's own changes nothing
    public void AShrinkingTextStopsAtItsReadableSizeWhenItFitsThere(float room, float readable, float expected)
    {
        const string Text = "A rather long name";
        var width = Stage.Add(new Label { Text = Text, FontSize = 40, Wraps = false }).Node.Size.X;
        var label = Stage.Add(new Label { Text = Text, FontSize = 40, Wraps = false, MinFontSize = 10 }.Sized(width * room, 60));
        // Read before the readable size is set, as the size the label would reach without it.
        var without = label.SmallestSetSize;

        label.ReadableFontSize = readable;

        Assert.Equal(expected, label.SmallestSetSize, 0.01f);
        Assert.True(label.SmallestSetSize >= without);
        Assert.False(label.Overflows);
    }

    [Fact]
    public void AWordWiderThanItsLineStaysWholeAndOverflowsOrIsCut()
    {
        const string Word = "Dimensionssplitter";
        var width = WidthOf(Word);
        // The box is narrower than the word, and a minimum equal to the font size rules out
        // shrinking.
        var label = Stage.Add(new Label { Text = "+1 " + Word, FontSize = 40, MinFontSize = 40 }.Width(width * 0.6f));

        // Two lines at 1.22 times the font size: "+1" on the first and the whole word on the
        // second. A split word would need a third.
        Assert.Equal(2 * 40 * 1.22f, label.Node.Size.Y, 0.5f);

        // Until now the height followed the text; fixing it at the same value gives the label a
        // box of set size on both axes.
        label.Node.Height(label.Node.Size.Y);
        Assert.True(label.Overflows);
        label.Truncates = true;
        var list = new DrawList();
        list.RecordFrame();
        Assert.False(label.Overflows);
        var half = label.Node.ScreenBounds.Width / 2;
        Assert.All(list.Vertices.ToArray(), vertex => Assert.InRange(Projection.Flatten(vertex.Position).X, -half - 8, half + 8));

        // A run longer than any word, as a player may type, breaks where its lines end.
        var typed = Stage.Add(new Label { Text = new string('W', 40), FontSize = 40, MinFontSize = 40 }.Width(width * 0.6f));
        Assert.False(typed.Overflows);
        // Forty letters fill more than two lines, which shows that the run was broken instead of
        // left to stick out.
        Assert.True(typed.Node.Size.Y > 2 * 40 * 1.22f);
    }

    [Fact]
    public void ACutTextEndsAfterItsLastWholeWord()
    {
        var width = WidthOf("Today we") + 20;

        // The box has room for "Today we" and a little more, yet the cut goes back to the end of
        // "Today" instead of leaving part of the next word. Glyph counts are compared, six on both
        // sides with the ellipsis.
        Assert.Equal(GlyphsOf("Today…"), GlyphsOf("Today wegoon", width));
        // A single long word has no earlier word end to go back to, so it is cut between letters
        // and keeps more glyphs.
        Assert.True(GlyphsOf("Todaywegoonandon", width) > GlyphsOf("Today…"));
    }

    // The number goes down with the word before it: the first line then ends earlier, where the link is not.
    [Theory]
    [InlineData("Attack -12, min.", "8")]
    [InlineData("Opp. Power -3, min", "4")]
    [InlineData("Win: Life & Grumz", "+1")]
    [InlineData("Loss: Recover", "2/3")]
    public void ANumberStartsNoLine(string firstLine, string number)
    {
        var width = Stage.Add(new Label { Text = firstLine, FontSize = 40, Wraps = false }).Node.Size.X;
        // Two percent of spare width holds the first line but not the number, which forces a break
        // near it.
        var label = Stage.Add(new Label { Text = firstLine + $" <link=\"n\">{number}</link>", FontSize = 40, Align = Anchor.TopLeft }
            .Sized(width * 1.02f, 100));

        var bounds = label.Node.ScreenBounds;
        Assert.False(label.Overflows);
        // A height of 0.25 lies on the lower line. Its left edge shows the word brought down with
        // the number, so no link is there; the link turns up further right on that line.
        Assert.Null(label.LinkAt(bounds.At(new Vector2(0.02f, 0.25f))));
        Assert.Contains("n", Enumerable.Range(0, 50).Select(step => label.LinkAt(bounds.At(new Vector2(step / 50f, 0.25f)))));
    }

    [Fact]
    public void ALinkIsFoundUnderThePointer()
    {
        var label = Stage.Add(new Label { Text = "plain text <link=\"player:7\">linked text</link>" });
        var bounds = label.Node.ScreenBounds;

        // The label hugs its single line, so 0.8 of the width falls within the linked half and 0.2
        // within the plain one.
        Assert.Equal("player:7", label.LinkAt(bounds.At(new Vector2(0.8f, 0.5f))));
        Assert.Null(label.LinkAt(bounds.At(new Vector2(0.2f, 0.5f))));
    }

    [Fact]
    public async Task GlyphsMadeAsideAreTheOnesMadeWhenShownAndCostTheFrameNothing()
    {
        const string Word = "Quellix, 語!";
        var atOnce = Fields(new FontFace(SKTypeface.Default), Word, out _);

        // A second face over the same typeface starts without the glyphs made for the first, so
        // the two ways of making them can be compared.
        var prepared = new FontFace(SKTypeface.Default);
        await prepared.PrepareGlyphs(Word).WaitAsync(TimeSpan.FromSeconds(10));
        // Prepared glyphs get a frame to arrive before the text is shown; after that, drawing it
        // must leave the atlas version unchanged.
        Game.Frame();
        var aside = Fields(prepared, Word, out var madeWhenShown);

        Assert.Equal(atOnce, aside);
        Assert.False(madeWhenShown);
    }

    private float WidthOf(string text)
    {
        var label = Stage.Add(new Label { Text = text, FontSize = 40, Wraps = false });
        var width = label.Node.Size.X;
        label.Node.Destroy();
        return width;
    }

    // How many glyphs a cut line of the text draws in a box of that width.
    private int GlyphsOf(string text, float width = float.PositiveInfinity)
    {
        var label = Stage.Add(new Label { Text = text, FontSize = 40, Wraps = false, MinFontSize = 40, Truncates = true });
        // Without a finite width the label keeps the width of its text, so nothing is cut.
        if (float.IsFinite(width))
            label.Sized(width, 60);
        var list = new DrawList();
        list.RecordFrame();
        // Counting the quads of glyph batches alone leaves out pictures; each glyph is one quad.
        var glyphs = list.Batches.ToArray().Where(batch => batch.Picture is GlyphAtlas).Sum(batch => batch.Quads);
        label.Node.Destroy();
        return glyphs;
    }

    // The distance fields of a text's glyphs as a label draws them, and whether drawing it added any to the atlas.
    private List<byte[]> Fields(FontFace face, string text, out bool madeWhenShown)
    {
        FontFace.Named["probe"] = face;
        // Drawing an "x" first puts the atlas into the batches, so its version can be read before
        // the probe face is shown.
        var label = Stage.Add(new Label { Text = "x", FontSize = 40 }.Sized(900, 100));
        var list = new DrawList();
        list.RecordFrame();
        var atlas = list.Batches.ToArray().Select(batch => batch.Picture).OfType<GlyphAtlas>().Single();
        var version = atlas.Version;

        label.Text = $"<font=\"probe\">{text}";
        list.RecordFrame();
        madeWhenShown = version != atlas.Version;
        var fields = new List<byte[]>();
        foreach (var batch in list.Batches.ToArray().Where(batch => batch.Picture == atlas))
        {
            for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.Quads; quad++)
                fields.Add(FieldOf(atlas, list.Vertices.Slice(quad * 4, 4).ToArray()));
        }

        label.Node.Destroy();
        return fields;
    }

    private static byte[] FieldOf(GlyphAtlas atlas, Vertex[] corners)
    {
        // Taking the extremes makes the result independent of the order of the corners. Pixels are
        // compared rather than coordinates, because the same glyph may sit at another place in the
        // atlas.
        var (min, max) = (corners.Select(corner => corner.Uv).Aggregate(Vector2.Min), corners.Select(corner => corner.Uv).Aggregate(Vector2.Max));
        var (left, right) = ((int)MathF.Round(min.X * GlyphAtlas.Side), (int)MathF.Round(max.X * GlyphAtlas.Side));
        var (top, bottom) = ((int)MathF.Round(min.Y * GlyphAtlas.Side), (int)MathF.Round(max.Y * GlyphAtlas.Side));
        var field = new List<byte>();
        for (var row = top; row < bottom; row++)
            field.AddRange(atlas.Pixels.AsSpan(row * GlyphAtlas.Side + left, right - left).ToArray());
        return [.. field];
    }
}
