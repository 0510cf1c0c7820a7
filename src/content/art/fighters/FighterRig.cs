/*
 * Paints one fighter by walking a fixed table of layers twice. The first pass draws the
 * silhouette's parts with a wide contour, and the second draws all layers with a fine outline on
 * top, so the wide ink stays visible only around the outside. PaintLayers skips what the level or
 * the fighter lacks, and MoveTo places each part at its joint.
 */
using SkiaSharp;

namespace Quellix.Content.Art;

/// <summary>Puts a fighter's parts together, back to front. The origin is the pit of the neck.</summary>
internal sealed class FighterRig(Fighter fighter, int level)
{
    private const float HeadHeight = -92;
    private const float LineInk = 2.6f;
    private const float ContourInk = 5.5f;
    private const float NeckPivot = 50;
    private const float HeadScale = 1.06f;

    /// <summary>
    /// The order is the painting order. A slot listed twice has a part behind the body and one in
    /// front, as hair and hats do. Turn sets how far a part follows the turned head: at a fighter's
    /// Turn of 8, the nose moves 10.4 and the ears 2.4 the other way.
    /// </summary>
    private static readonly Layer[] Layers =
    [
        new("gear", Joint.Fixed, FromLevel: 4),
        new("pose", Joint.Fixed, Behind: true),
        new("clothes", Joint.Body, Behind: true),
        new("hat", Joint.Head, Behind: true),
        new("hair", Joint.Head, Behind: true),
        new("trim", Joint.Head, Behind: true),
        new("build", Joint.Body),
        new("clothes", Joint.Body),
        new("neck", Joint.Body, FromLevel: 2),
        new("armour", Joint.Body, FromLevel: 3),
        new("pose", Joint.Fixed),
        new("ears", Joint.Head, Turn: -0.3f),
        new("head", Joint.Head),
        new("mark", Joint.Head, Turn: 1, FromLevel: 2),
        new("beard", Joint.Head, Turn: 0.6f),
        new("mouth", Joint.Head, Turn: 1),
        new("nose", Joint.Head, Turn: 1.3f),
        new("eyes", Joint.Head, Turn: 1),
        new("mask", Joint.Head, Turn: 0.8f),
        new("hair", Joint.Head, Turn: 0.2f),
        new("trim", Joint.Head, Turn: 0.3f),
        new("hat", Joint.Head, Turn: 0.2f),
        new("glare", Joint.Head, Turn: 1, FromLevel: 5),
    ];

    private enum Joint
    {
        Body,
        Fixed,
        Head,
    }

    /// <summary>
    /// Leaves the canvas mirrored and skewed, and the inker's roles, casting and level set; the
    /// caller has to restore the canvas.
    /// </summary>
    public void Paint(Inker inker, bool withAura)
    {
        foreach (var (role, color) in fighter.Colours())
            inker.Roles[role] = color;

        inker.Casting["prop"] = fighter.Part("prop")!;
        inker.Casting["emblem"] = fighter.Clan.Emblem;
        inker.Level = level;
        inker.Canvas.Scale(fighter.Facing, 1);
        if (withAura && level >= FighterPainter.TopLevel)
            inker.Draw(fighter.Part("aura")!);

        // Comes after the aura, which is mirrored with the figure but does not lean.
        inker.Canvas.Skew(fighter.Lean / 60, 0);
        (inker.Contour, inker.Outline) = (Palette.Ink, ContourInk);
        PaintLayers(inker, Layers.Where(layer => !layer.IsFeature));
        (inker.Contour, inker.Outline) = (null, LineInk);
        PaintLayers(inker, Layers);
    }

    private void PaintLayers(Inker inker, IEnumerable<Layer> layers)
    {
        foreach (var layer in layers)
        {
            if (level < layer.FromLevel || fighter.Part(layer.Slot) is not { } part)
                continue;

            // Undoes MoveTo after each layer; otherwise the joints' transforms would pile up.
            using var restore = new SKAutoCanvasRestore(inker.Canvas);
            MoveTo(inker.Canvas, layer);
            inker.Draw(part, layer.Behind);
        }
    }

    private void MoveTo(SKCanvas canvas, Layer layer)
    {
        if (layer.Joint == Joint.Body)
            canvas.Scale(fighter.Breadth, 1);

        if (layer.Joint != Joint.Head)
            return;

        // The broad carry their heads low between the shoulders.
        canvas.Translate(0, HeadHeight + Math.Max(0, fighter.Breadth - 1) * 60);
        // Turns the head about a point 50 below its own origin, so it tilts from the neck rather
        // than spinning in place.
        canvas.RotateDegrees(fighter.Tilt, 0, NeckPivot);
        canvas.Scale(HeadScale);
        canvas.Skew(fighter.Turn / 160, 0);
        canvas.Translate(fighter.Turn * layer.Turn, 0);
    }

    private sealed record Layer(string Slot, Joint Joint, bool Behind = false, float Turn = 0, int FromLevel = 1)
    {
        /// <summary>Features lie within the face, so they add nothing to the figure's contour.</summary>
        public bool IsFeature => Turn >= 1;
    }
}
