using CsCheck;

namespace Quellix.Engine.Tests;

public sealed class TextTests : EngineTest
{
    [Theory]
    [InlineData("a<br>b", "a\nb")]
    [InlineData("<b>open <i>and</b> crossed</i></color>", "open and crossed")]
    [InlineData("1 < 2 <3 <u>x</u>", "1 < 2 <3 <u>x</u>")]
    [InlineData("<color=nonsense>x<size=>", "<color=nonsense>x<size=>")]
    [InlineData("<font=\"A\" material=\"B\">x</font><sprite name=\"7\"/><sprite name=xp>", "x")]
    public void TagsAreTolerantAndTheRestIsText(string text, string plain) => Assert.Equal(plain, RichText.Plain(text));

    [Fact]
    public void EachKindOfTagNestsByItself()
    {
        var runs = RichText.Parse(
            "<size=50%>a<color=\"red\">b<size=12>c</size><color=#0F08>d</size>e</color>f<sprite name=xp/>",
            new TextStyle(FontFace.Default, 40));

        Assert.Equal([20, 20, 12, 20, 40, 40, 40], runs.Select(run => run.Style.Size));
        Assert.Equal(new Color(0, 1, 0, 8 / 15f), runs[4].Style.Color);
        Assert.Equal(runs[1].Style.Color, runs[5].Style.Color);
        Assert.Equal("xp", runs[^1].Sprite);
    }

    [Fact]
    public void AnyTextCanBeSetAndEscapedTextShowsAsTyped()
    {
        var label = Stage.Add(new Label { MinFontSize = 10, Truncates = true }.Sized(200, 50));
        var list = new DrawList();
        string[] pieces = ["<", ">", "b", "/", "<b>", "<size=9999>", "<size=0>", "</size>", "\n", " ", "語", "😀", "\ud83d", "\t", "{0}"];
        Gen.Int[0, pieces.Length - 1].Array[0, 30]
            .Select(picks => string.Concat(picks.Select(pick => pieces[pick])))
            .Sample(
                text =>
                {
                    label.Text = text;
                    list.RecordFrame();
                    return RichText.Plain(RichText.Escape(text)) == text;
                },
                threads: 1);
    }

    [Fact]
    public void TextShrinksToFitThenOverflowsOrIsCut()
    {
        var label = Stage.Add(new Label { Text = "A rather long name", FontSize = 40, Wraps = false }.Sized(250, 50));
        Assert.True(label.Overflows);

        label.MinFontSize = 20;
        Assert.False(label.Overflows);

        label.Text += " that goes on and on";
        Assert.True(label.Overflows);

        label.Truncates = true;
        var list = new DrawList();
        list.RecordFrame();
        Assert.False(label.Overflows);
        Assert.All(list.Vertices.ToArray(), vertex => Assert.InRange(Projection.Flatten(vertex.Position).X, -132, 132));
    }

    [Fact]
    public void ALinkIsFoundUnderThePointer()
    {
        var label = Stage.Add(new Label { Text = "plain text <link=\"player:7\">linked text</link>" });
        var bounds = label.Node.ScreenBounds;

        Assert.Equal("player:7", label.LinkAt(bounds.At(new Vector2(0.8f, 0.5f))));
        Assert.Null(label.LinkAt(bounds.At(new Vector2(0.2f, 0.5f))));
    }
}
