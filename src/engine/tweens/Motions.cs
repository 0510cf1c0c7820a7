/*
 * Builds tweens from a pair of closures, one that reads a property and one that writes it. The
 * reader runs when the tween begins, not when the method is called, so a step late in a sequence
 * starts from where the earlier ones left the object. Single-axis forms of vector properties go
 * through OnAxis, which leaves the other axes to whoever else moves them. The object is passed
 * along as owner, which is how a tween can later be found and stopped.
 */
namespace Quellix.Engine.Tweens;

/// <summary>The everyday tweens, each bound to the object it moves.</summary>
public static class Motions
{
    extension(Element target)
    {
        public Tween MoveTo(Vector3 to, float seconds) =>
            Tween.Of(target, () => target.Node.Position, to, seconds, value => target.Node.Position = value);

        public Tween MoveTo(Axis axis, float to, float seconds) =>
            OnAxis(target, axis, () => target.Node.Position, to, seconds, value => target.Node.Position = value);

        public Tween MoveLocalTo(Vector3 to, float seconds) =>
            Tween.Of(target, () => target.Node.LocalPosition, to, seconds, value => target.Node.LocalPosition = value);

        public Tween MoveLocalTo(Axis axis, float to, float seconds) =>
            OnAxis(target, axis, () => target.Node.LocalPosition, to, seconds, value => target.Node.LocalPosition = value);

        public Tween MoveAnchoredTo(Vector2 to, float seconds) =>
            Tween.Of(target, () => target.Node.AnchoredPosition, to, seconds, value => target.Node.AnchoredPosition = value);

        public Tween MoveAnchoredTo(Axis axis, float to, float seconds)
        {
            // OnAxis works on three dimensions, so the anchored position gains a Z for the blend
            // and loses it again when written.
            var node = target.Node;
            return OnAxis(node, axis, () => node.AnchoredPosition.WithZ(), to, seconds, at => node.AnchoredPosition = at.XY());
        }

        public Tween ScaleTo(float to, float seconds) => target.ScaleTo(new Vector3(to), seconds);

        public Tween ScaleTo(Vector3 to, float seconds) =>
            Tween.Of(target, () => target.Node.Scale, to, seconds, value => target.Node.Scale = value);

        public Tween ScaleTo(Axis axis, float to, float seconds) =>
            OnAxis(target, axis, () => target.Node.Scale, to, seconds, value => target.Node.Scale = value);

        /// <summary>To local angles, the long way if the numbers say so.</summary>
        public Tween RotateTo(Vector3 to, float seconds) =>
            Tween.Of(target, () => target.Node.Rotation, to, seconds, value => target.Node.Rotation = value);

        // The angle is blended as a plain number: from 350 to 10 it runs down through 180.
        public Tween RotateTo(Axis axis, float to, float seconds) =>
            OnAxis(target, axis, () => target.Node.Rotation, to, seconds, value => target.Node.Rotation = value);

        public Tween ResizeTo(Axis axis, float to, float seconds) =>
            Tween.Of(target, () => target.Node.SizeDelta.On(axis), to, seconds, value => target.Node.SetSize(axis, value));

        /// <summary>Fades the node with all its children.</summary>
        public Tween FadeGroupTo(float alpha, float seconds) =>
            Tween.Of(target, () => target.Node.Alpha, alpha, seconds, value => target.Node.Alpha = value);

        // The punch is added to the scale held at the start and is not a target. With 4 swings, a
        // scale of 1 and a punch of 0.2, an eighth of the way in gives 1 + 0.2 * 0.875 = 1.175;
        // the scale passes 1 at each quarter and ends there. Started during another scale tween,
        // it takes that passing value as its rest.
        public Tween PunchScale(Vector3 punch, float seconds, int swings = 4) =>
            Tween.Punch(target, () => target.Node.Scale, punch, seconds, value => target.Node.Scale = value, swings);
    }

    extension(Graphic graphic)
    {
        /// <summary>Fades this picture or text alone.</summary>
        public Tween FadeTo(float alpha, float seconds) =>
            Tween.Of(graphic, () => graphic.Alpha, alpha, seconds, value => graphic.Alpha = value);

        public Tween ColorTo(Color to, float seconds) =>
            Tween.Of(graphic, () => graphic.Color, to, seconds, value => graphic.Color = value);
    }

    /// <summary>
    /// Reads the whole vector again at each write and replaces one component, so tweens on X and Y
    /// of the same property can run together. Writing back a vector kept from the start would undo
    /// the other tween's progress.
    /// </summary>
    private static Tween OnAxis(Element target, Axis axis, Func<Vector3> read, float to, float seconds, Action<Vector3> write) =>
        Tween.Of(target, () => read().On(axis), to, seconds, value => write(read().With(axis, value)));
}
