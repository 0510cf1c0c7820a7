/*
 * Stacks the avatar's layers: a picture masked to a disc over a plain fill and an icon, then the
 * still frame, the animated frame and the sparks. The last two start hidden, and RefreshBorder in
 * the other half of the class shows either the still or the animated frame and switches the
 * sparks.
 */
using Quellix.Content;
using Quellix.Content.Art;
using Quellix.UI;

namespace Quellix.Community;

public partial class AvatarPrefab
{
    private Pressable button = null!;
    private Image borderImg = null!, avatarImg = null!;
    private PlaySpriteSheet animatedBorderImg = null!;
    private Node shineParticles = null!;

    protected override Node Build() =>
        Ui.Stack(
            Ui.Pressable(OnClick,
                Ui.Stack(
                    Ui.Solid(Palette.Raised).Fill(),
                    Ui.Icon("user", size * 0.45f).Faded(0.4f),
                    Ui.Picture().Set(it => it.Fit = ImageFit.Cover).Fill().As(out avatarImg))
                .Sized(size * AvatarBorders.AvatarSize / AvatarBorders.Size).With(new Mask(Shapes.Disc)),
                Ui.Picture("borders/base").Fill().As(out borderImg),
                Ui.Picture().Fill().Hidden().With(new PlaySpriteSheet(), out animatedBorderImg),
                new Particles(Shine()).Fill().Hidden().As(out shineParticles))
            .Fill().Set(it => it.Node.IgnoresPointer = true).As(out button))
        .Sized(size);

    /// <summary>
    /// Spark sizes follow the widget: from 25.6 to 57.6 at size 320, from 11.52 to 25.92 at 144.
    /// </summary>
    private ParticleStyle Shine() => new(Resources.Pictures.Get("fx/spark"))
    {
        Rate = 5,
        Size = (size * 0.08f, size * 0.18f),
        Spin = (-90, 90),
        OtherColor = Palette.Act,
        Additive = true,
    };
}
