/*
 * Keeps one pop-up around a scrolling list and refills it on every ShowOptions call. Each row is
 * given OnOptionSelected, which passes the row's index to the stored callback and then hides the
 * pop-up. Build assigns motionPopup and list, so it must have run before the other methods use
 * them.
 */
using Quellix.App;

namespace Quellix.UI;

/// <summary>A pop-up list from which the player picks one option.</summary>
public abstract class SelectorPopup(float tallestList) : Component
{
    private MotionPopup motionPopup = null!;
    private ScrollView list = null!;
    private Action<int>? onOptionSelected;

    /// <param name="options">Translated labels, each with its icon or none, in the order of the rows.</param>
    public void ShowOptions(IEnumerable<KeyValuePair<string, Picture?>> options, int currentSelected, Action<int>? onSelect)
    {
        onOptionSelected = onSelect;
        list.Content.DestroyChildren();
        motionPopup.Show();
        foreach (var (index, (label, icon)) in options.Index())
            list.Content.Add(new SelectorItemPrefab()).Refresh(index, OnOptionSelected, icon, label, index == currentSelected);
        // An index outside the rows, such as -1, gives null here, and FitHeight then scrolls to
        // the top.
        list.FitHeight(tallestList, centred: list.Content.Children.ElementAtOrDefault(currentSelected));
    }

    /// <summary>For options without icons.</summary>
    public void ShowOptions(IEnumerable<string> labels, int currentSelected, Action<int>? onSelect) =>
        ShowOptions(labels.Select(label => new KeyValuePair<string, Picture?>(label, null)), currentSelected, onSelect);

    public void OnOptionSelected(int index)
    {
        onOptionSelected?.Invoke(index);
        Hide();
    }

    /// <summary>
    /// The cross and Escape come straight here, so closing without a choice does not call the
    /// callback.
    /// </summary>
    public void Hide() => motionPopup.Hide();

    protected override Node Build() =>
        Ui.Popup(Ui.Title("Select", TypeSize.Heading), Hide, width: 800, KeyPriority.Selector, Ui.List().As(out list))
            .As(out motionPopup).Node;

    protected override void OnDisable() => list.Content.DestroyChildren();
}
