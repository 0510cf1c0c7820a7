/*
 * Loops an animation: Play stores the image and frames and restarts Loop, which shows each frame
 * for its own seconds, then wraps to the first.
 */
namespace Quellix.Net;

/// <summary>Loops a downloaded animation in an image, whenever that is shown.</summary>
public sealed class GifPlayer : Component
{
    private Image? image;
    private List<GifFrame> frames = [];
    private Coroutine? playCr;

    public void Play(Image target, List<GifFrame> animation)
    {
        (image, frames) = (target, animation);
        target.Alpha = 1;
        OnEnable();
    }

    public void Stop()
    {
        playCr?.Stop();
        // The empty list fails the loop's condition, so a later OnEnable shows nothing.
        frames = [];
    }

    protected override void OnEnable() => Coroutine.Restart(Loop(), ref playCr, this);

    private Routine Loop()
    {
        for (var index = 0; frames.Count > 0; index = (index + 1) % frames.Count)
        {
            image!.Picture = frames[index].Picture;
            yield return Wait.Seconds(frames[index].Seconds);
        }
    }
}
