/*
 * Keeps the two looks in step with IsOn: a press flips it through OnToggle, which also notifies,
 * while setting IsOn directly only refreshes.
 */
namespace Quellix.UI;

/// <summary>A two-state switch made of an "on" look and an "off" look.</summary>
public sealed class TolvikToggle(Element onButton, Element offButton, Action? onToggleChanged = null) : Component
{
    public bool IsOn
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public void OnToggle()
    {
        IsOn = !IsOn;
        // Runs after the flip, so the callback reads the new IsOn.
        onToggleChanged?.Invoke();
    }

    protected override Node Build() => Ui.Pressable(OnToggle, onButton, offButton).Node;

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        onButton.SetActive(IsOn);
        offButton.SetActive(!IsOn);
    }
}
