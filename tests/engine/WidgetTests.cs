/*
 * Feeds pointer, wheel and key input to widgets on the stage, then checks the trace of their
 * events and the state they are left in. Gesture presses at its first point and lets go at its
 * last, with the origin in the middle of the stage. Input fed by hand needs a call to Frames
 * before its outcome is checked.
 */
namespace Quellix.Engine.Tests;

public sealed class WidgetTests : EngineTest
{
    [Fact]
    public void AButtonClicksOnlyWhenEnabledAndReleasedOnItself()
    {
        // The first gesture ends 300 away, far outside a button that reaches 50 each way, and the
        // second meets a disabled button, so neither clicks.
        var button = Stage.Add(new Button(Note("click")).Sized(100));
        Gesture(Vector2.Zero, new Vector2(300, 0));
        button.Interactable = false;
        Gesture(Vector2.Zero);
        button.Interactable = true;
        Traced("");

        button.StateChanged += state => Trace.Add($"{state}");
        Gesture(Vector2.Zero);
        // Covering the button is enough to end its hover, though the pointer has not moved; that
        // is the final Normal. The Hovered before the click shows that the state changes first on
        // release.
        Stage.Add(new Node().Fill().Blocking());
        Frames();
        Traced("Pressed Hovered click Normal");
    }

    [Fact]
    public void AButtonThatMovesFromUnderAStillPointerStillGetsTheClick()
    {
        var screen = Stage.Add(new Node().Fill().Blocking());
        var button = screen.Add(new Button(Note("click")).Sized(100));
        var cover = Stage.Add(new Node().Sized(400).Blocking()).Hidden();

        // The pointer at 40, 40 is inside the button, which reaches 50 each way. Shrunk to a fifth
        // it reaches only 10, and moved it is 300 away, so the release falls on the screen behind
        // it and still counts. A cover that comes between takes the click away.
        foreach (var (move, clicks) in new (Action Move, string Clicks)[]
        {
            (() => button.Node.Scale = new Vector3(0.2f), "click"),
            (() => button.Node.AnchoredPosition = new Vector2(0, 300), "click"),
            (() => cover.SetActive(true), ""),
        })
        {
            (button.Node.Scale, button.Node.AnchoredPosition) = (new Vector3(1), default);
            Input.FeedPointer(new Vector2(40, 40));
            Input.FeedButton(down: true);
            Frames();
            move();
            Input.FeedButton(down: false);
            Frames();
            Traced(clicks);
            cover.SetActive(false);
        }
    }

    [Fact]
    public void APressAndReleaseWithinOneFrameIsAClick()
    {
        Stage.Add(new Button(Note("click")).Sized(100));
        Input.FeedPointer(Vector2.Zero);
        Input.FeedButton(down: true);
        // Both changes are fed before a frame runs, so looking only at the last state of the
        // button would miss the press.
        Input.FeedButton(down: false);
        Frames();
        Traced("click");
    }

    [Fact]
    public void ADragScrollsInsteadOfClickingAndGlidesOnWithinTheContent()
    {
        var row = new Button(Note("click")).Sized(400, 2400);
        var view = Stage.Add(new ScrollView(new Node().Holding(row), horizontal: false, vertical: true).Sized(400));

        // The pointer travels 120 upwards, so a content position of 150 or more can come only from
        // the glide after the release.
        Gesture(Vector2.Zero, new Vector2(0, 20), new Vector2(50, 70), new Vector2(0, 120));
        Traced("");
        Assert.True(view.Velocity.Y > 0);
        Frames(20);
        Assert.InRange(view.Content.AnchoredPosition.Y, 150, 600);
        // The row has been pushed up past this point, but the view ends at 200, and what is
        // clipped must not be hit.
        Assert.Null(Pointer.HitTest(new Vector2(0, 300)));

        // The content is 2400 - 400 = 2000 longer than the view, so the middle is at 1000.
        // Position 1 is the top, where the wheel must stop.
        view.VerticalPosition = 0.5f;
        Assert.Equal(new Vector2(0, 1000), view.Content.AnchoredPosition);
        Input.FeedWheel(new Vector2(0, 30));
        Frames(20);
        Assert.Equal(1, view.VerticalPosition);
    }

    [Fact]
    public void RangeHandlesCannotCrossAndSettingRaisesNothing()
    {
        var track = new Node().Sized(800, 40);
        var slider = new RangeSlider(track, track.Add(new Node()), track.Add(new Node()), track.Add(new Node())) { Max = 8, WholeNumbers = true };
        Stage.Add(track.With(slider));
        slider.Changed += (low, high) => Trace.Add($"{low}-{high}");

        // Eight steps on a track of 800 put 2 at -200 and 5 at 100. The first drag aims at 8 but
        // is held at the other handle, 5; the second starts where both handles lie and takes the
        // high one to 7.
        slider.SetRange(2, 5);
        Gesture(new Vector2(-200, 0), new Vector2(400, 0));
        Gesture(new Vector2(100, 0), new Vector2(300, 0));
        Traced("5-5 5-7");
    }

    [Fact]
    public void AFieldEditsBySelectionAndClipboardAndKeepsAPasswordToItself()
    {
        var label = new Label().Floating();
        var field = Stage.Add(new TextField(label, new Label()) { MaxLength = 8 }.Sized(400, 60).Holding(label));
        field.Submitted += Trace.Add;
        Input.FeedText("unfocused");
        Gesture(Vector2.Zero);

        // The line break is dropped and Delete takes the emoji whole, leaving a<b>. Cutting the
        // last two characters leaves a<, and three pastes of b> in front fill the eight places, so
        // the fourth adds nothing.
        Input.FeedText("a😀\n<b>");
        Keys(Key.Home, Key.Right, Key.Delete, Key.End);
        Input.FeedKey(Key.Left, shift: true);
        Input.FeedKey(Key.Left, shift: true);
        Keys(Key.Cut, Key.Home, Key.Paste, Key.Paste, Key.Paste, Key.Paste, Key.Return);
        Traced("b>b>b>a<");

        field.IsPassword = true;
        // The clipboard still holds the earlier cut, because copying from a password field leaves
        // it alone.
        Keys(Key.SelectAll, Key.Copy);
        Assert.Equal(("b>", "••••••••"), (Clipboard, label.Text));

        Gesture(new Vector2(0, 300));
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void TabWalksTheFieldsInReadingOrderAndSelectsWhatTheyHold()
    {
        var column = Stage.Add(new Node().Sized(400, 300));
        // The fields are added as top, bottom, middle, so walking them in order of creation would
        // fail; the order must come from their places on screen.
        var fields = new[] { 100f, -100f, 0f }.Select(y => column.Add(Field().At(Anchor.Center, 0, y))).ToArray();
        var (top, bottom, middle) = (fields[0], fields[1], fields[2]);
        middle.Text = "kept";
        Gesture(top.Node.ScreenBounds.Center);

        Keys(Key.Tab);
        Assert.True(middle.IsFocused);
        Input.FeedText("typed");
        // From the middle, two tabs pass the bottom field and wrap round to the top. Shift with
        // tab wraps the other way.
        Keys(Key.Tab, Key.Tab);
        Assert.Equal(("typed", true), (middle.Text, top.IsFocused));
        Input.FeedKey(Key.Tab, shift: true);
        Keys(Key.SelectAll, Key.Backspace);
        Assert.Equal((true, ""), (bottom.IsFocused, bottom.Text));

        static TextField Field()
        {
            var label = new Label().Floating();
            return new TextField(label, new Label()).Sized(400, 60).Holding(label);
        }
    }

    /// <summary>
    /// NaN needs care of its own, since it compares as neither below 0 nor above 1 and would slip
    /// through a plain clamp.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0)]
    [InlineData(-1, 0)]
    [InlineData(7, 1)]
    public void AFillIsClamped(float set, float expected) => Assert.Equal(expected, new Image { FillAmount = set }.FillAmount);

    /// <summary>
    /// Feeds the keys in one go and runs a frame only afterwards, so their order has to hold within
    /// that frame.
    /// </summary>
    private void Keys(params Key[] keys)
    {
        foreach (var key in keys)
            Input.FeedKey(key);
        Frames();
    }
}
