using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression;

/// <summary>The place of one reward in a reveal, and the flash and spin with which the reward appears there.</summary>
public abstract class RewardWidget : Component
{
    public const float Width = 384;
    public const float Height = 640;

    protected const float FaceWidth = 340;
    protected const float FaceHeight = 476;
    protected const float FlashTime = 0.25f;

    private const float LeapTime = 0.33f;
    private const float LeapDepth = -420;

    /// <summary>Adds the widget that suits a reward.</summary>
    /// <param name="drawnScale">The scale the parent draws it at.</param>
    public static RewardWidget Create(Node parent, Reward reward, bool showNow, float drawnScale = 1) => reward.Card is { } card
        ? parent.Add(new RewardCardHandlerPrefab { DrawnScale = drawnScale }).Set(it => it.SetCard(card, showNow))
        : parent.Add(new RewardPrefab { DrawnScale = drawnScale }).Set(it => it.SetReward(reward, showNow));

    /// <summary>The scale the reveal draws it at: a strip of many rewards draws them small.</summary>
    public float DrawnScale { get; init; } = 1;

    public abstract void Reveal();

    /// <summary>Frees what it shows, once that has left the screen.</summary>
    public abstract void TakeDown();

    protected static Node Halo(Color color) =>
        Ui.Stack(
            Ui.Picture("fx/rays").Colored(color.WithAlpha(0.55f)).Sized(720).With(new Spinner(20)),
            new Particles(Sparks(color)).Sized(FaceWidth, FaceHeight))
        .Floating().Hidden();

    /// <summary>Once the flash is at its height, the face grows, leaps at the viewer and turns once around.</summary>
    protected static Tween Leap(Element face)
    {
        face.Scaled(0).ScaleTo(1, LeapTime).After(FlashTime);
        face.RotateTo(Axis.Y, 360, 2 * LeapTime).After(FlashTime);
        face.MoveLocalTo(Axis.Z, LeapDepth, LeapTime).Eased(Ease.InOutQuad).After(FlashTime);
        return face.MoveLocalTo(Axis.Z, 0, LeapTime).Eased(Ease.InOutQuad).After(FlashTime + LeapTime);
    }

    protected static void Flash(Image sprite)
    {
        sprite.ColorTo(Color.White, FlashTime);
        sprite.FadeTo(0, FlashTime).After(FlashTime);
    }

    /// <summary>What lies there until the reveal.</summary>
    protected static Image Back(params IEnumerable<Element> marks) =>
        Ui.Picture(Slabs.Upright(Palette.Raised)).Sized(FaceWidth * 0.8f, FaceHeight * 0.8f).Holding(marks);

    private static ParticleStyle Sparks(Color color) => new(Resources.Pictures.Get("fx/spark"))
    {
        Rate = 12,
        Speed = (20, 90),
        Size = (24, 56),
        Color = color,
        OtherColor = Color.White,
        Additive = true,
    };
}
