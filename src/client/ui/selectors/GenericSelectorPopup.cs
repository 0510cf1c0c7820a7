namespace Quellix.UI;

/// <summary>The option list for a handful of choices, as tall as the screen allows.</summary>
public sealed class GenericSelectorPopup() : SelectorPopup(tallestList: 840)
{
    public static GenericSelectorPopup Instance => Sole<GenericSelectorPopup>();
}
