/*
 * Shows an option's label with an optional icon and a selection mark, and reports its index when
 * clicked. Refresh sets the whole state, callback included, so a row can be given another option.
 */
using Quellix.Content;

namespace Quellix.UI;

/// <summary>One row of an option list.</summary>
public sealed class SelectorItemPrefab : Component
{
    private Image iconImg = null!;
    private Label labelText = null!;
    private Node selectedGroup = null!;
    private int index;
    private Action<int>? onClick;

    public void Refresh(int id, Action<int>? onClicked, Picture? icon, string label, bool selected)
    {
        (index, onClick) = (id, onClicked);
        iconImg.Picture = icon;
        iconImg.SetActive(icon is not null);
        labelText.Text = label;
        selectedGroup.SetActive(selected);
    }

    /// <summary>
    /// A click leaves the mark as it is; only Refresh changes it.
    /// </summary>
    public void OnClick() => onClick?.Invoke(index);

    /// <summary>
    /// The label keeps 72 free on the right whether or not the row is selected, so the check mark
    /// has room and the text does not shift.
    /// </summary>
    protected override Node Build() =>
        Ui.Stack(
            Ui.Pressable(OnClick,
                Ui.Picture(Slabs.Sunken(Palette.Panel)).Fill(),
                Ui.Stack(
                    Ui.Picture(Shapes.Frame).Colored(Palette.Power).Fill(),
                    Ui.Icon("check", 40).Colored(Palette.Power).At(Anchor.Right, -Space.Large)).Fill().As(out selectedGroup),
                Ui.Row(Space.Medium,
                    Ui.Slot(48, 48).As(out iconImg),
                    Ui.Text().OneLine().Aligned(Anchor.Left).FillWidth().As(out labelText))
                .Fill(new Edges(Space.Large, 0, 72, 0))).Fill())
        .Height(72).FillWidth();
}
