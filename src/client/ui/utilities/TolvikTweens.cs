/*
 * Starts the slides, fades, fills, scales and number counts that screens share. The fades, the
 * fill and the plain moves are given only an end value, while the MoveAnchor helpers and Scale
 * first put the element at its start and then tween it to the end. Their speed argument goes where
 * the plain moves pass a duration, so a larger value is slower. TweenLong stands apart: it returns
 * nothing to wait on or stop, and reports through callbacks from a coroutine.
 */
using System.Globalization;
using Quellix.App;

namespace Quellix.UI;

/// <summary>The animations that most screens share. The first group are id tweens, the slides and scales tweeners.</summary>
public static class TolvikTweens
{
    /// <summary>
    /// Seconds between two updates of a count, and also the most time that TweenLong allows per
    /// unit of difference.
    /// </summary>
    private const float CountStep = 0.05f;

    public static Tween AlphaText(Label text, float maxValue, float duration) => text.FadeTo(maxValue, duration);

    public static Tween CountFromTo(Label text, int from, int to, float duration) =>
        Tween.Value(text, from, to, duration, value => text.Text = ((int)value).ToString(CultureInfo.InvariantCulture));

    public static Tween MoveAnchoredX(Element target, float endPosX, float duration) =>
        target.MoveAnchoredTo(Axis.X, endPosX, duration);

    public static Tween MoveAnchoredY(Element target, float endPosY, float duration) =>
        target.MoveAnchoredTo(Axis.Y, endPosY, duration);

    public static Tween LerpSpriteRendererColor(Image sprite, Color to, float duration) => sprite.ColorTo(to, duration);

    public static Tween AlphaSpriteRenderer(Image sprite, float alpha, float duration) => sprite.FadeTo(alpha, duration);

    public static Tween FillImg(Image image, float to, float duration) =>
        Tween.Of(image, () => image.FillAmount, to, duration, value => image.FillAmount = value);

    /// <summary>Enters from one width aside to where it stands now.</summary>
    public static Tween MoveAnchorXByWidth(Element target, float speed, bool leftSide = true, Ease ease = Ease.OutQuad)
    {
        // The resting place is read at the call, so call this when the element stands where it
        // should end. At 20 with a width of 300, it enters from -280, or from 320 when leftSide is
        // false.
        var rest = target.Node.AnchoredPosition.X;
        return MoveAnchorX(target, rest + (leftSide ? -1 : 1) * target.Node.Size.X, rest, speed, ease);
    }

    /// <summary>Enters from one height above or below to where it stands now.</summary>
    public static Tween MoveAnchorYByHeight(Element target, float speed, bool top = true, Ease ease = Ease.OutQuad)
    {
        var rest = target.Node.AnchoredPosition.Y;
        return MoveAnchorY(target, rest + (top ? 1 : -1) * target.Node.Size.Y, rest, speed, ease);
    }

    public static Tween MoveAnchorX(Element target, float startValue, float endValue, float speed, Ease ease = Ease.OutQuad) =>
        Slide(target.Node, Axis.X, startValue, endValue, speed, ease);

    public static Tween MoveAnchorY(Element target, float startValue, float endValue, float speed, Ease ease = Ease.OutQuad) =>
        Slide(target.Node, Axis.Y, startValue, endValue, speed, ease);

    public static Tween MoveAnchor(Element target, Vector2 startValue, Vector2 endValue, float speed, Ease ease = Ease.OutQuad)
    {
        target.Node.AnchoredPosition = startValue;
        return target.MoveAnchoredTo(endValue, speed).Eased(ease).AsTweener();
    }

    public static Tween Scale(Element target, Vector3 from, Vector3 to, float speed, Ease ease = Ease.OutQuad)
    {
        target.Node.Scale = from;
        return target.ScaleTo(to, speed).Eased(ease).AsTweener();
    }

    /// <summary>Changes the pivot without moving the element on screen.</summary>
    public static void SetPivot(Element target, Vector2 pivot)
    {
        var node = target.Node;
        // Taken before the pivot changes: this is the world point where the new pivot lies now,
        // and putting the node's position there afterwards leaves the element in place.
        var place = node.ToWorld(node.Rect.At(pivot).WithZ());
        var anchored = node.AnchoredPosition;
        node.Pivot = pivot;

        // Under a folded parent there is no place to keep.
        if (node.Parent is { } parent && parent.WorldMatrix.GetDeterminant() != 0)
            node.Position = place;
        else
            node.AnchoredPosition = anchored;
    }

    /// <summary>Counts a 64-bit amount. A count downwards may stop short: write the final value on completion.</summary>
    public static void TweenLong(long from, long to, float duration, Action<long> onUpdate, Action? onComplete = null)
    {
        // Equal ends complete at once without calling onUpdate. Otherwise small differences
        // shorten the count: from 0 to 4 takes at most 0.2 seconds, however long the duration.
        if (from == to)
            onComplete?.Invoke();
        else
            Coroutines.FreeStart(Count(from, to, Math.Min(duration, Math.Abs((float)(to - from)) * CountStep), onUpdate, onComplete));
    }

    private static Routine Count(long from, long to, float duration, Action<long> onUpdate, Action? onComplete)
    {
        // A duration under one CountStep gives no steps, so onComplete runs without any update.
        var steps = (int)(duration / CountStep);
        // Rounding goes towards positive infinity. From 0 to 10 in 4 steps, the step is 3 and the
        // values are 3, 6, 9 and 10, the last one capped. From 10 to 0 the step is -2, and the
        // count ends at 2.
        var step = steps > 0 ? (long)MathF.Ceiling(((float)to - from) / steps) : 0;
        for (var i = 1; i <= steps; i++)
        {
            var value = from + step * i;
            var passed = to > from ? value > to : value < to;
            onUpdate(passed ? to : value);
            if (passed)
                break;

            yield return Wait.Seconds(CountStep);
        }

        onComplete?.Invoke();
    }

    private static Tween Slide(Node node, Axis axis, float from, float to, float speed, Ease ease)
    {
        // Only the given axis jumps to its start; the other coordinate keeps its value.
        node.AnchoredPosition = node.AnchoredPosition.With(axis, from);
        return node.MoveAnchoredTo(axis, to, speed).Eased(ease).AsTweener();
    }
}
