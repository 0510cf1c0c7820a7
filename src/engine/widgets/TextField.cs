/*
 * Holds an editable string with a caret and a selection anchor, both UTF-16 indices; the selection
 * is whatever lies between them. Typing, pasting, cutting, deleting and added line breaks go
 * through Insert, which filters the input, replaces the selection and raises Changed if the text
 * differs. Assigning Text skips the filter, the length limit and the event. Changes to text or
 * caret end in MoveCaret, which drops the selection unless told to extend it, and then redraws.
 */
using System.Text;

namespace Quellix.Engine.Widgets;

/// <summary>
/// Editable text, shown literally in a label that sits in a clipping parent. Setting <see cref="Text"/> redraws it;
/// only the player raises the events.
/// </summary>
public sealed partial class TextField(Label label, Label placeholder) : Selectable, IKeyboardTarget, IDragHandler
{
    private const char PasswordDot = '•';
    private const int DefaultMaxLength = 4000;

    private string text = "";
    private int caret;
    private int selectionAnchor;

    public event Action<string>? Changed;

    /// <summary>Return was pressed where it adds no line.</summary>
    public event Action<string>? Submitted;

    public event Action<string>? EditEnded;

    public string Text
    {
        get => text;
        set
        {
            text = value ?? "";
            MoveCaret(text.Length, extend: false);
        }
    }

    public Label Placeholder => placeholder;

    public bool IsPassword
    {
        get;
        set
        {
            field = value;
            Redraw();
        }
    }

    public bool IsMultiline { get; init; }

    /// <summary>Makes Return submit in a multi-line field as well.</summary>
    public bool SubmitsOnReturn { get; set; }

    public bool DigitsOnly { get; set; }

    /// <summary>
    /// Counted in UTF-16 units, so an emoji stored as a surrogate pair uses two. It limits Insert,
    /// not assignments to Text.
    /// </summary>
    public int MaxLength { get; set; } = DefaultMaxLength;

    public bool IsFocused => Input.Focus == this;

    private Range Selection => Math.Min(caret, selectionAnchor)..Math.Max(caret, selectionAnchor);

    public void Focus()
    {
        if (Interactable && IsRunning)
            Input.Focus = this;
        Redraw();
    }

    /// <summary>Puts text in place of the selection, as typing does.</summary>
    public void Insert(string typed)
    {
        var (before, after) = (text[..Selection.Start], text[Selection.End..]);
        // The selection's own length is free again: with a limit of 10, 8 units of text and 3
        // selected, 5 fit. If the rest is already over the limit, nothing is accepted, but the
        // selection still goes.
        var accepted = Accept(typed, MaxLength - before.Length - after.Length);
        var previous = text;
        text = before + accepted + after;
        MoveCaret(before.Length + accepted.Length, extend: false);
        // Raised last, so listeners find text, caret and label up to date. Replacing a selection
        // with identical text raises nothing.
        if (text != previous)
            Changed?.Invoke(text);
    }

    public override void OnPointerDown()
    {
        base.OnPointerDown();
        Focus();
        MoveCaret(IndexAtPointer(), extend: false);
    }

    /// <summary>
    /// Extending leaves the anchor where the press put it, so the selection runs from there to the
    /// pointer.
    /// </summary>
    void IDragHandler.OnBeginDrag() => MoveCaret(IndexAtPointer(), extend: true);

    void IDragHandler.OnDrag() => MoveCaret(IndexAtPointer(), extend: true);

    void IDragHandler.OnEndDrag() => MoveCaret(IndexAtPointer(), extend: true);

    void IKeyboardTarget.OnText(string typed) => Insert(typed);

    void IKeyboardTarget.OnFocusLost()
    {
        // Collapses the selection onto the caret before listeners get the final text.
        MoveCaret(caret, extend: false);
        EditEnded?.Invoke(text);
    }

    void IKeyboardTarget.OnKey(Key key, bool shift)
    {
        switch (key)
        {
            case Key.Return when IsMultiline && !SubmitsOnReturn:
                Insert("\n");
                break;
            case Key.Return:
                Submitted?.Invoke(text);
                break;
            case Key.Tab:
                FocusNeighbour(shift ? -1 : 1);
                break;
            case Key.Backspace or Key.Delete:
                // With nothing selected, moving the caret alone selects one character for Insert
                // to remove. Backspace at the start moves nowhere, so Changed stays silent.
                if (caret == selectionAnchor)
                    caret = Step(key == Key.Delete ? 1 : -1);
                Insert("");
                break;
            case Key.SelectAll:
                selectionAnchor = 0;
                MoveCaret(text.Length, extend: true);
                break;
            // The guard leaves the clipboard as it was when nothing is selected, and keeps a
            // password out of it.
            case Key.Copy or Key.Cut when caret != selectionAnchor && !IsPassword:
                Game.Platform.Clipboard = text[Selection];
                if (key == Key.Cut)
                    Insert("");
                break;
            case Key.Paste:
                Insert(Game.Platform.Clipboard);
                break;
            // Relies on the order of the Key enum: a key placed between Left and End lands here,
            // and Destination sends any it does not name to the end of the text.
            case >= Key.Left and <= Key.End:
                MoveCaret(Destination(key), shift);
                break;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused)
            Input.Focus = null;
    }

    // Tab walks the fields of the smallest part of the tree that holds another, in the order they read.
    private void FocusNeighbour(int direction)
    {
        // Climbs until a subtree holds at least two interactable fields; if none does, focus stays
        // put.
        for (var group = Node.Parent; group is not null; group = group.Parent)
        {
            var fields = group.GetAllInChildren<TextField>().FindAll(field => field.Interactable);
            if (fields.Count < 2)
                continue;

            fields.Sort(static (a, b) => ReadingOrder(a).CompareTo(ReadingOrder(b)));
            var index = fields.IndexOf(this);
            // Adding Count keeps the remainder from going negative: Shift+Tab on the first of
            // three gives (0 - 1 + 3) % 3 = 2, the last.
            var next = fields[(index + direction + fields.Count) % fields.Count];
            // As on a desktop, the field tabbed into has its text selected.
            next.Focus();
            next.selectionAnchor = 0;
            next.MoveCaret(next.text.Length, extend: true);
            return;
        }
    }

    private static (float Down, float Across) ReadingOrder(TextField field)
    {
        var bounds = field.Node.ScreenBounds;
        // Negated so that higher fields sort first. Rounding puts tops of 200.2 and 199.8 in one
        // row, where the left edge decides.
        return (-MathF.Round(bounds.Max.Y), bounds.Min.X);
    }

    /// <summary>
    /// In a single-line field, Up and Down fail their guards and act as Home and End.
    /// </summary>
    private int Destination(Key key) => key switch
    {
        Key.Left => Step(-1),
        Key.Right => Step(1),
        Key.Up when IsMultiline => IndexOnLine(1),
        Key.Down when IsMultiline => IndexOnLine(-1),
        Key.Home or Key.Up => 0,
        _ => text.Length,
    };

    private int Step(int direction)
    {
        var index = Math.Clamp(caret + direction, 0, text.Length);
        // An index on a low surrogate would split a pair, so it goes one further: Left from the
        // end of "a" plus an emoji goes 3, 2, then 1.
        return index > 0 && index < text.Length && char.IsLowSurrogate(text[index]) ? index + direction : index;
    }

    private string Accept(string typed, int room)
    {
        var accepted = new StringBuilder();
        foreach (var rune in typed.EnumerateRunes())
        {
            // A pasted "\r\n" keeps only its "\n" in a multi-line field, and neither with
            // DigitsOnly.
            var allowed = DigitsOnly ? rune.Value is >= '0' and <= '9' : !Rune.IsControl(rune) || (IsMultiline && rune.Value == '\n');
            // Runes are taken whole or skipped, and a later, shorter one may still fit: with room
            // for 1, an emoji followed by "a" yields "a".
            if (allowed && accepted.Length + rune.Utf16SequenceLength <= room)
                accepted.Append(rune.ToString());
        }

        return accepted.ToString();
    }

    /// <summary>
    /// Update text before calling this, because Redraw may slice it up to the new caret. The index
    /// must lie within 0 to text.Length.
    /// </summary>
    private void MoveCaret(int index, bool extend)
    {
        caret = index;
        if (!extend)
            selectionAnchor = index;
        Redraw();
    }
}
