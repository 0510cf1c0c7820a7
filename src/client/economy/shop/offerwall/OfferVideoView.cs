/*
 * Stages a short video as a popup with a still scene, an icon, a line of text and a countdown.
 * Play stores the caller's two callbacks and starts the Run routine, which counts down in steps of
 * one second. Both ways out, the countdown's end and the player's Close, go through End, which
 * lets only the first of them through, so a video reports either finished or closed.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Economy.Shop.OfferWall;

/// <summary>Plays one of the offer wall's short videos: it finishes by itself, or the player closes it first.</summary>
public sealed class OfferVideoView : Component
{
    /// <summary>
    /// In seconds; a length of 0 from the partner still gives a countdown of one step.
    /// </summary>
    private const float ShortestVideo = 1;

    // Each video: its scene, the icon of what it sells, and its line.
    private static readonly (string Scene, string Icon, string Line)[] Videos =
    [
        ("backdrops/shop", "icons/gift", T._TAG("Night market on Platform 9: every stall open till dawn")),
        ("backdrops/bricks", "icons/music", T._TAG("Hear the Rustbell Choir under the viaduct")),
        ("backdrops/missions", "icons/map", T._TAG("Lost in the tunnels? Take the Burrow Line")),
    ];

    private MotionPopup motionPopup = null!;
    private Label titleText = null!, secondsText = null!, creditsText = null!;
    private Image sceneImg = null!, progressImg = null!, iconImg = null!;
    private Label lineText = null!;
    /// <summary>
    /// Set by Play and cleared by End, so they belong to the video now showing.
    /// </summary>
    private Action? onFinished, onClosed;
    private Coroutine? playing;
    private int played;
    private float length;

    public static OfferVideoView Instance => Sole<OfferVideoView>();

    public bool IsShown => motionPopup.IsShown;

    /// <param name="credits">What the partner pays for the video seen to its end.</param>
    /// <param name="seconds">How long the partner says it runs.</param>
    public void Play(string title, long credits, float seconds, Action onVideoFinished, Action onVideoClosed)
    {
        (onFinished, onClosed) = (onVideoFinished, onVideoClosed);
        // Rounded up to whole seconds because Run counts in ones: 4.2 becomes 5, and 0 becomes 1.
        length = MathF.Max(MathF.Ceiling(seconds), ShortestVideo);
        titleText.Text = title;
        creditsText.Text = T._("{0} credits", credits);
        // The parent is the row that holds the icon and the label, so both vanish when nothing is
        // paid.
        creditsText.Node.Parent!.SetActive(credits > 0);
        // Takes the videos in turn, 0, 1, 2 and then 0 again, carrying on from one call to the
        // next.
        var (scene, icon, line) = Videos[played++ % Videos.Length];
        sceneImg.Picture = Resources.Pictures.Get(scene);
        iconImg.Picture = Resources.Pictures.Get(icon);
        lineText.Text = T._(line);
        motionPopup.Show();
        // Stops a countdown that is still running, so that two routines do not drive the same
        // labels and bar.
        playing?.Stop();
        playing = StartRoutine(Run());
    }

    /// <summary>Closing before the end earns nothing.</summary>
    public void Close() => End(onClosed);

    private Routine Run()
    {
        for (var left = length; left > 0; left -= 1)
        {
            secondsText.Text = T._("{0} s", (int)left);
            // Each step glides over its own second: with a length of 5, the first fills the bar
            // from 0 to 0.2 and the last from 0.8 to 1.
            Tween.Value(progressImg, 1 - left / length, 1 - (left - 1) / length, 1, value => progressImg.FillAmount = value);
            // The scene slowly zooms in by 0.03 a second, up to 1.15 at the end of a video of 5
            // seconds.
            Tween.Of(sceneImg, () => sceneImg.Node.Scale.X, 1 + (length - left + 1) * 0.03f, 1, value => sceneImg.Node.Scale = new Vector3(value));
            yield return Wait.Seconds(1);
        }

        End(onFinished);
    }

    private void End(Action? then)
    {
        // Whichever comes second, the end or a press on close, finds the popup hidden and does
        // nothing, so no second callback runs.
        if (!motionPopup.IsShown)
            return;

        playing?.Stop();
        (onFinished, onClosed) = (null, null);
        motionPopup.Hide();
        // Invoked last, after the fields are cleared and the popup is hidden, so a callback may
        // start another video without End wiping its state.
        then?.Invoke();
    }

    protected override Node Build() =>
        Ui.Popup(Ui.Title(TypeSize.Heading).As(out titleText), Close, width: 1120, KeyPriority.AbovePersistent,
            Ui.Stack(
                Ui.Picture().Set(it => it.Fit = ImageFit.Cover).Fill().As(out sceneImg),
                Ui.Column(Space.Large,
                    Ui.Slot(192, 192).As(out iconImg),
                    Ui.Title(TypeSize.Heading).Outlined().Set(it => it.Wraps = true).Width(800).As(out lineText)))
                .Sized(960, 480).Clipped(),
            Ui.Row(Space.Medium,
                Ui.Bar(Palette.Act, out progressImg).FillWidth(),
                Ui.Title(TypeSize.Label).Width(96).As(out secondsText),
                Ui.Row(Space.Small,
                    Ui.Icon("credits", 48),
                    Ui.Title(TypeSize.Label).OneLine().As(out creditsText)))
            .Width(960))
        .As(out motionPopup).Node;
}
