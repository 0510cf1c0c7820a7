/*
 * Serves as either an arrow or a numbered page, depending on what SetButton is given. PageStrip
 * adds a new button for each position and passes one of the two callbacks: the plain one for
 * arrows, the one taking a page for numbers.
 */
namespace Quellix.UI;

/// <summary>One button of a pager: an arrow, or a page that is shown from 1 and reported from 0.</summary>
public sealed class PageButton : Component
{
    private SlabButton button = null!;
    private Image previousArrow = null!, nextArrow = null!;
    private Action? onClick;
    private Action<int>? onClickWithPage;
    private int assignedPage;

    private Label PageText => button.Label;

    /// <summary>
    /// A page of 0 means no number: the label is emptied and hidden, as for the arrows.
    /// </summary>
    public void SetButton(Action? onClickCb, Action<int>? onClickWithPageCb, bool isPrevious, bool isNext, int page, bool isCurrent)
    {
        (onClick, onClickWithPage, assignedPage) = (onClickCb, onClickWithPageCb, page);
        previousArrow.SetActive(isPrevious);
        nextArrow.SetActive(isNext);
        PageText.Text = page > 0 ? $"{page}" : "";
        PageText.SetActive(page > 0);
        button.IsChosen = isCurrent;
    }

    public void OnClick()
    {
        onClick?.Invoke();
        // Page 3 on the label is reported as index 2.
        onClickWithPage?.Invoke(assignedPage - 1);
    }

    protected override Node Build() =>
        Ui.SmallButton("", OnClick).AtLeast(88, 64).As(out button)
            .Set(it => it.Face.Holding(
                Ui.Icon("arrow-left", 36).Offset(-3, 3).Named("previous page").As(out previousArrow),
                Ui.Icon("arrow-right", 36).Offset(-3, 3).Named("next page").As(out nextArrow))).Node;
}
