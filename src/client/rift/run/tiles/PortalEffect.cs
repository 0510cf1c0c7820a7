/*
 * Opens a ring over a glow from a fifth of their size to a flattened ellipse, then fades both by
 * the end of Seconds; the faded node stays in the tree until the caller destroys it.
 */
using Quellix.UI;

namespace Quellix.Rifts.Run;

/// <summary>The swirl through which a tile comes onto the table or leaves it.</summary>
public static class PortalEffect
{
    private const float Size = 200;
    private const float Seconds = 0.8f;

    public static Node Make(Color color)
    {
        var ring = Ui.Picture("fx/ring").Colored(color).Sized(Size).Scaled(0.2f);
        var swirl = Ui.Picture("fx/glow").Colored(color.WithAlpha(0.7f)).Sized(Size * 0.8f).Scaled(0.2f);
        var portal = Ui.Stack(swirl, ring).Set(it => it.Node.IgnoresPointer = true);
        ring.ScaleTo(new Vector3(1, 0.45f, 1), Seconds * 0.4f).Eased(Ease.OutBack);
        ring.RotateTo(Axis.Z, 360, Seconds);
        // The fade waits 0.48 s and lasts 0.32 s, ending at 0.8 s.
        ring.FadeTo(0, Seconds * 0.4f).After(Seconds * 0.6f);
        swirl.ScaleTo(new Vector3(1, 0.45f, 1), Seconds * 0.5f).Eased(Ease.OutQuad);
        swirl.FadeTo(0, Seconds * 0.5f).After(Seconds * 0.5f);
        return portal;
    }
}
