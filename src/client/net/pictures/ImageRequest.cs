using System.Runtime.CompilerServices;

namespace Quellix.Net;

/// <summary>One wish for an image's picture. Lists reuse their images, so only the latest wish for each may be granted.</summary>
internal sealed class ImageRequest
{
    private const float FadeSeconds = 0.25f;

    private static readonly ConditionalWeakTable<Image, ImageRequest> Latest = [];

    private readonly Image? image;
    private Tween? fade;

    /// <summary>Overtakes whatever the image was waiting for or playing.</summary>
    public ImageRequest(Image? image)
    {
        this.image = image;
        if (!Element.Exists(image))
            return;

        if (Latest.TryGetValue(image, out var earlier))
            earlier.fade?.Stop();
        Latest.AddOrUpdate(image, this);
        image.Node.Get<GifPlayer>()?.Stop();
    }

    /// <summary>The image, while it exists and still wants this picture.</summary>
    public Image? Target => Element.Exists(image) && Latest.TryGetValue(image, out var latest) && latest == this ? image : null;

    public void HideUntilLoaded() => Target?.Alpha = 0;

    public void Show(Picture picture)
    {
        if (Target is not { } target)
            return;

        target.Picture = picture;
        fade = target.FadeTo(1, FadeSeconds);
    }
}
