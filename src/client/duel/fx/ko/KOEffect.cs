using Quellix.App;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>
/// A clan's knockout animation over the flat picture of the losing card: it plays its look and sound, takes the picture away
/// (or tears, squeezes or keeps it, as the clan's course says) and drains the knocked-out side's life. Its calls are delayed
/// calls of its own, which end with the scene.
/// </summary>
public sealed class KOEffect(KOTemplate template) : Component
{
    private const float SqueezeLead = 2.75f;
    private const float SqueezeSeconds = 0.02f;
    private const float SqueezedShare = 0.95f;
    private const float ShrinkLead = 2.5f;
    private const float ShrinkSeconds = 1.15f;
    private const float ReddenSeconds = 0.5f;
    private const float VanishDelay = 0.25f;
    private const float VanishSeconds = 1.75f;
    private const float VanishDepth = 2;
    private const float TearSeconds = 0.6f;

    // The four pieces of a torn card: its mask, how far it falls and slides (world units) and the angle it ends at.
    private static readonly (string Rip, float Fall, float Slide, float Angle)[] Pieces =
    [
        ("fx/rip-top", 2.5f, -0.1f, -10),
        ("fx/rip-left", 2.25f, -1.5f, 20),
        ("fx/rip-bottom", 2, 0.1f, 5),
        ("fx/rip-right", 1.75f, 1.5f, -25),
    ];

    private KOStage koObject = null!;

    public float koDuration => template.Duration;

    /// <summary>The part of the animation that goes behind the card's picture.</summary>
    public Node Behind
    {
        get
        {
            _ = Node;
            return koObject.Behind;
        }
    }

    /// <summary>Starts the animation and returns at once.</summary>
    /// <param name="affectedCard">The picture of the losing card.</param>
    /// <param name="isTargetPlayer">Whether the knocked-out side is the local one.</param>
    public void ShowEffect(Image affectedCard, bool isTargetPlayer)
    {
        var course = template.Course;
        var (drainAt, endAt) = (course.DrainAt(koDuration), course.EndAt(koDuration));
        var objectAt = course.Delay + course.ObjectAt;
        At(course.SoundAt, () => SoundMng.InstanceOrNull?.PlaySFX(template.Sound));
        var touchesCard = course.Fate is KOCardFate.Destroyed or KOCardFate.Kept;
        At(objectAt, () => koObject.Begin(touchesCard ? affectedCard : null, drainAt - objectAt));
        At(drainAt, () => Drain(affectedCard, isTargetPlayer));
        At(endAt, koObject.End);
        switch (course.Fate)
        {
            case KOCardFate.ShrunkRed:
                At(koDuration - SqueezeLead, () => Squeeze(affectedCard, SqueezedShare * affectedCard.Node.Scale.X, SqueezeSeconds));
                At(koDuration - ShrinkLead, () =>
                {
                    Squeeze(affectedCard, 0, ShrinkSeconds);
                    TolvikTweens.LerpSpriteRendererColor(affectedCard, new Color(1, 0, 0, 1), ReddenSeconds);
                });
                break;
            case KOCardFate.Vanished:
                Squeeze(affectedCard, 0, VanishSeconds).After(VanishDelay);
                affectedCard.MoveAnchoredTo(Axis.Y, affectedCard.Node.AnchoredPosition.Y + VanishDepth * Table.CanvasUnits, VanishSeconds)
                    .After(VanishDelay);
                break;
        }
    }

    /// <summary>The life drained is the life on show: the record already holds what is left after the round.</summary>
    public static int DrainAmount(PlayerInBattleUI hud) => hud.DisplayedLife;

    protected override Node Build() => Ui.Stack(template.Look.Build(template.ClanCode).As(out koObject));

    private static Tween Squeeze(Image card, float width, float seconds) => card.ScaleTo(Axis.X, width, seconds);

    private void At(float seconds, Action call)
    {
        if (seconds <= 0)
            call();
        else
            Tween.Delay(this, seconds, call);
    }

    private void Drain(Image card, bool isTargetPlayer)
    {
        koObject.Strike();
        if (template.Course.Fate == KOCardFate.Torn)
            Tear(card);
        else if (!template.Course.KeepsPicture)
            card.Node.Destroy();

        if (BattleScene.Instance is { } scene)
        {
            var hud = scene.HudOf(isTargetPlayer);
            hud.RemoveLife(DrainAmount(hud));
        }
    }

    // The picture becomes the top piece; three copies of it become the others, and all four fall apart.
    private static void Tear(Image card)
    {
        var pieces = new Node[Pieces.Length];
        for (var i = 0; i < Pieces.Length; i++)
        {
            var piece = i == 0 ? card : Ui.Picture(card.Picture).Sized(card.Node.Size.X, card.Node.Size.Y);
            if (i > 0)
                card.Node.Parent!.Add(piece).Node.AnchoredPosition = card.Node.AnchoredPosition;

            piece.Node.AddComponent(new Mask(Resources.Pictures.Get(Pieces[i].Rip) ?? Image.Solid));
            pieces[i] = piece.Node;
        }

        var rest = card.Node.AnchoredPosition;
        for (var i = 0; i < Pieces.Length; i++)
        {
            var (_, fall, slide, angle) = Pieces[i];
            var piece = pieces[i];
            piece.MoveAnchoredTo(Axis.Y, rest.Y - fall * Table.CanvasUnits, TearSeconds).Eased(Ease.InBack);
            piece.MoveAnchoredTo(Axis.X, rest.X + slide * Table.CanvasUnits, TearSeconds).Eased(Ease.InQuad);
            piece.RotateTo(Axis.Z, angle, TearSeconds);
        }
    }
}
