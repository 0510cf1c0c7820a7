using Quellix.App;

namespace Quellix.Net;

/// <summary>Cycles the image on its node through a flip book.</summary>
/// <param name="frameDelays">For each frame, the seconds to wait before it shows.</param>
public sealed class PngGif(IReadOnlyList<Picture> frames, IReadOnlyList<float> frameDelays) : Component
{
    private Coroutine? animateCr;

    protected override void OnEnable()
    {
        if (frames.Count > 0 && Node.Get<Image>() is { } img)
            Coroutines.SecureStart(Animate(img), ref animateCr);
    }

    protected override void OnDisable() => Coroutines.SecureStop(ref animateCr);

    private Routine Animate(Image img)
    {
        for (var index = 0; Node.ActiveInTree; index = (index + 1) % frames.Count)
        {
            yield return Wait.Seconds(frameDelays[index]);
            img.Picture = frames[index];
        }
    }
}
