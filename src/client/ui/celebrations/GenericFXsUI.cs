namespace Quellix.UI;

/// <summary>The effects drawn over every screen: floating texts, flying images, bursts and the celebrations.</summary>
/// <remarks>A position on the canvas is already a screen point, so the "UI camera" forms take it as it is.</remarks>
public sealed partial class GenericFXsUI : Component
{
    /// <summary>How far a floating text rises or sinks.</summary>
    public const float TextTravel = 50;

    private const float PopSeconds = 0.15f;
    private const float BurstSeconds = 0.5f;

    public static GenericFXsUI Instance => Sole<GenericFXsUI>();

    public static void BounceObject(Element target, Vector3 baseScale, float magnitude, float duration)
    {
        Tween.Cancel(target);
        target.ScaleTo(baseScale * magnitude, duration * 0.5f).Eased(Ease.OutExpo);
        target.ScaleTo(baseScale * 0.9f, duration * 0.4f).Eased(Ease.InExpo).After(duration * 0.5f);
        target.ScaleTo(baseScale, duration * 0.1f).Eased(Ease.OutElastic).After(duration * 0.9f);
    }

    public void SpawnFadingTextFromWorldPosition(
        string text, bool goUp, TEXT_COLOR textColor, Vector3 from, float fadeDuration, float scale = 1, bool alternate = false)
    {
        var point = Camera.Main.WorldToScreen(from);
        SpawnFadingTextFromUICameraPosition(text, goUp, textColor, point, fadeDuration, scale, alternate);
    }

    public void SpawnFadingTextFromUICameraPosition(
        string text, bool goUp, TEXT_COLOR textColor, Vector3 from, float fadeDuration, float scale = 1, bool alternate = false)
    {
        var label = Spawn(FloatingText(textColor, alternate), from);
        label.Text = text;
        Glide(label, label.Node.Position + new Vector3(0, goUp ? TextTravel : -TextTravel, 0), fadeDuration, scale);
    }

    /// <summary>A floating text pops, then glides to its end as it fades, and is gone.</summary>
    public static void Glide(Label label, Vector3 to, float fadeDuration, float scale)
    {
        label.FadeTo(0, fadeDuration);
        Pop(label, scale);
        label.MoveTo(to, fadeDuration).Then(label.Node.Destroy);
    }

    /// <summary>Opens a floating text from flat, with a swell, to its resting scale.</summary>
    public static void Pop(Label label, float scale)
    {
        label.Node.Scale = new Vector3(scale, 0, scale);
        label.ScaleTo(new Vector3(2, 3, 2) * scale, PopSeconds).Then(() => label.ScaleTo(scale, PopSeconds));
    }

    public void SpawnImageFromCameraPosition(
        Camera camera, Picture? sprite, Vector3 from, Vector3 to, float fadeDuration, float scale, Action? cb = null) =>
        SpawnImageFromUICameraPosition(sprite, camera.WorldToScreen(from), camera.WorldToScreen(to), fadeDuration, scale, cb);

    public void SpawnImageFromUICameraPosition(
        Picture? sprite, Vector3 from, Vector3 to, float fadeDuration, float scale, Action? cb = null)
    {
        var image = Spawn(FlyingImage(sprite), from).Scaled(0);
        image.MoveTo(Camera.Canvas.WorldToScreen(to), fadeDuration).Eased(Ease.InCubic);
        image.ScaleTo(scale, fadeDuration * 0.25f).Eased(Ease.OutBack);
        image.ScaleTo(0, fadeDuration * 0.25f).Eased(Ease.InCubic).After(fadeDuration * 0.75f).Then(image.Node.Destroy).Then(cb);
    }

    public void SpawnParticlesFromCameraPosition(Camera camera, Vector3 pos, float scale, Action? cb = null) =>
        SpawnParticlesFromUICameraPosition(camera.WorldToScreen(pos), scale, cb);

    public void SpawnParticlesFromUICameraPosition(Vector3 pos, float scale, Action? cb = null) =>
        Tween.Delay(BurstSeconds, Spawn(Burst(), pos).Scaled(scale).Node.Destroy).Then(cb);

    private TElement Spawn<TElement>(TElement effect, Vector3 position)
        where TElement : Element
    {
        fxParent.Add(effect).Node.Position = Camera.Canvas.WorldToScreen(position);
        return effect;
    }
}
