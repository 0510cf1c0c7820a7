namespace Quellix.UI;

/// <summary>The option list for long lists, such as the countries.</summary>
public sealed class GenericScrollableSelectorPopup() : SelectorPopup(tallestList: 700)
{
    public static GenericScrollableSelectorPopup Instance => Sole<GenericScrollableSelectorPopup>();
}
