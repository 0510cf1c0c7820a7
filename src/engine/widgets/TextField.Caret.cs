/*
 * Draws the field's text, caret and selection, and translates between string indices and places in
 * the label. Redraw refreshes the label and scrolls it to the caret while focused; CaretGraphic
 * then draws from the same caret and selection. BoxAt goes from index to box, and IndexNear goes
 * back from a point to an index.
 */
namespace Quellix.Engine.Widgets;

// Showing the text, the caret and the selection.
public sealed partial class TextField
{
    private const float CaretWidth = 3;
    private const double BlinkPeriod = 1;

    private double lastEdit;

    protected override void OnAttach()
    {
        base.OnAttach();
        label.Wraps = IsMultiline;
        label.Node.AddComponent(new CaretGraphic(this, label));
        Redraw();
    }

    private void Redraw()
    {
        // One dot per rune keeps the label's cells in step with BoxAt, which counts a surrogate
        // pair once.
        label.Text = IsPassword ? new string(PasswordDot, text.EnumerateRunes().Count()) : RichText.Escape(text);
        placeholder.SetActive(text.Length == 0);
        // Restarts the blink, so the caret shows for the half period after each redraw.
        lastEdit = Time.Real;
        if (IsFocused)
            KeepCaretInView();
        else
            label.Node.AnchoredPosition = Vector2.Zero;
    }

    private void KeepCaretInView()
    {
        var view = label.Node.Parent!.Rect.Shrink(new Edges(0, 0, CaretWidth, 0));
        var box = BoxAt(caret);
        var min = box.Min + label.Node.LocalPosition.XY();
        // At most one term per axis acts if the box fits the view. With a view from 0 to 100 and a
        // box at 120, 2 wide, the shift is -22.
        var shift = Vector2.Max(Vector2.Zero, view.Min - min) + Vector2.Min(Vector2.Zero, view.Max - min - box.Size);
        label.Node.AnchoredPosition += shift * (IsMultiline ? Vector2.UnitY : Vector2.UnitX);
    }

    // The label has a cell for each character, and a surrogate pair is one character.
    private Rect BoxAt(int index)
    {
        var cells = index;
        foreach (var unit in text.AsSpan(0, index))
            cells -= char.IsLowSurrogate(unit) ? 1 : 0;
        return label.CaretBox(cells);
    }

    private int IndexAtPointer() => IndexNear(label.Node.ScreenToLocal(Pointer.Position) ?? default);

    private int IndexOnLine(int linesUp) => IndexNear(BoxAt(caret).Center + new Vector2(0, BoxAt(caret).Height * linesUp));

    /// <summary>
    /// For "a", an emoji and "b", the indices 0, 1, 3, 4 pair with cells 0 to 3. The nearest line
    /// wins first, then the nearest caret on it.
    /// </summary>
    private int IndexNear(Vector2 point) => Enumerable.Range(0, text.Length + 1)
        .Where(index => index == text.Length || !char.IsLowSurrogate(text[index]))
        .Select((index, cell) => (Index: index, Away: Vector2.Abs(label.CaretBox(cell).Center - point)))
        .MinBy(gap => (MathF.Round(gap.Away.Y), gap.Away.X)).Index;

    private sealed class CaretGraphic(TextField field, Label label) : Graphic
    {
        protected internal override void Draw(in Pen pen)
        {
            if (!field.IsFocused)
                return;

            for (var index = field.Selection.Start.Value; index < field.Selection.End.Value; index++)
            {
                var (from, to) = (field.BoxAt(index), field.BoxAt(index + 1));
                // A character whose two edges lie on different lines gets no highlight.
                if (from.Min.Y == to.Min.Y)
                    pen.Quad(null, Material.Plain, Rect.Between(from.Min, to.Max), Rect.Unit, label.Color.WithAlpha(0.3f));
            }

            var box = field.BoxAt(field.caret);
            if ((Time.Real - field.lastEdit) % BlinkPeriod < BlinkPeriod / 2)
                pen.Quad(null, Material.Plain, box with { Size = new Vector2(CaretWidth, box.Height) }, Rect.Unit, label.Color);
        }
    }
}
