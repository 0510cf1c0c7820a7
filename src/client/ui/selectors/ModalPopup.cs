/*
 * Fills a list with one ModalItem per option, hangs it from the control that asked, and reports
 * the chosen text to that caller. Show rebuilds the rows each time and replaces the callback; a
 * click outside or Escape closes the list without calling it.
 */
using Quellix.App;
using Quellix.Content;

namespace Quellix.UI;

/// <summary>The list that every drop-down opens.</summary>
public sealed class ModalPopup : Component
{
    private const float TallestList = 560;

    private Node panel = null!;
    private ScrollView list = null!;
    private Action<string>? onValidateCallback;

    private Node ContentRoot => list.Content;

    /// <param name="control">The drop-down that the list hangs from.</param>
    public void Show(IEnumerable<string> content, string? currentValue, Action<string>? onValidate, Node control)
    {
        onValidateCallback = onValidate;
        ContentRoot.DestroyChildren();
        Node? current = null;
        foreach (var option in content)
        {
            var item = ContentRoot.Add(new ModalItem());
            item.Set(option, option == currentValue);
            item.OnSelect += Validate;
            item.OnHighlight += Highlight;
            // Keeps the first match, so that with duplicate options the list centres on the
            // earliest one.
            current ??= option == currentValue ? item.Node : null;
        }

        SetActive(true);
        panel.Width(control.ScreenBounds.Width + Slabs.Drop);
        list.FitHeight(TallestList, centred: current);
        HangFrom(control.ScreenBounds);
    }

    public void Highlight(string text)
    {
        foreach (var item in ContentRoot.GetAllInChildren<ModalItem>())
            item.SetSelected(item.Value == text);
    }

    public void Validate(string text)
    {
        // Closed before the callback runs, so the callback can open the list again without having
        // it shut afterwards.
        Close();
        onValidateCallback?.Invoke(text);
    }

    protected override Node Build() =>
        Ui.Page(
            Ui.Area(Close),
            Ui.Box(Palette.Raised, Ui.List(gap: 0).As(out list)).Padded(new Edges(4, 4, 4 + Slabs.Drop, 4 + Slabs.Drop)).As(out panel))
        .OnKey(Key.Escape, KeyPriority.Selector, Close)
        .OnKey(Key.Return, KeyPriority.Selector, null)
        .Hidden();

    private void Close()
    {
        ContentRoot.DestroyChildren();
        SetActive(false);
    }

    // Below the control, or as far down as the screen allows.
    private void HangFrom(Rect control)
    {
        var half = panel.Size / 2;
        // With a page bottom of -540, a control bottom of -300 and a panel 400 high, hanging below
        // would put the centre at -500; it is raised to -340 plus Space.Medium.
        var lowest = Node.Rect.Min.Y + Space.Medium + half.Y;
        panel.Offset(control.Min.X + half.X, Math.Max(lowest, control.Min.Y - half.Y));
    }
}
