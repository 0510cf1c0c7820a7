/*
 * Draws one option over a highlight picture and reports clicks and pointer entry as events that
 * carry its text. ModalPopup creates the rows, listens to both events and moves the highlight by
 * calling SetSelected on its rows.
 */
using Quellix.Content;

namespace Quellix.UI;

/// <summary>One row of a drop-down's list.</summary>
public sealed class ModalItem : Component, IClickHandler, IHoverHandler
{
    private Label itemTxt = null!;
    private Image selectedEffect = null!;

    public event Action<string>? OnSelect;

    public event Action<string>? OnHighlight;

    /// <summary>
    /// The label's text is the row's only identity, so rows with equal text are highlighted
    /// together and report the same value.
    /// </summary>
    public string Value => itemTxt.Text;

    public void Set(string text, bool selected)
    {
        itemTxt.Text = text;
        SetSelected(selected);
    }

    public void SetSelected(bool on)
    {
        selectedEffect.SetActive(on);
        itemTxt.Color = on ? Palette.Ink : Palette.Paper;
    }

    public void OnPointerClick() => OnSelect?.Invoke(Value);

    public void OnPointerEnter() => OnHighlight?.Invoke(Value);

    void IHoverHandler.OnPointerExit()
    {
        // The mark stays until another row takes it.
    }

    protected override Node Build() =>
        Ui.Stack(
            Ui.Picture(Slabs.Sunken(Color.White)).Colored(Palette.Power).Fill().As(out selectedEffect),
            Ui.Text(TypeSize.Body - 2).OneLine().Aligned(Anchor.Left).Fill(new Edges(Space.Medium, 0)).As(out itemTxt))
        .Height(56).FillWidth().Blocking();
}
