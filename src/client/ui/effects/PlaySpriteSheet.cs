/*
 * Shows one picture of Sprites per step, wrapping round by remainder, until the list is null or
 * empty.
 */
namespace Quellix.UI;

/// <summary>Shows pictures in turn on the image of its node.</summary>
public sealed class PlaySpriteSheet(float step = 0.08f) : LoopingEffect
{
    public IReadOnlyList<Picture?>? Sprites
    {
        get;
        set
        {
            field = value;
            // Restarts a running loop, so that a new list begins at its first picture.
            if (IsRunning)
                Play(Loop());
        }
    }

    protected override Routine Loop()
    {
        for (var index = 0; Sprites is { Count: > 0 }; index++)
        {
            Node.Get<Image>()?.Picture = Sprites[index % Sprites.Count];
            yield return Wait.Seconds(step);
        }
    }
}
