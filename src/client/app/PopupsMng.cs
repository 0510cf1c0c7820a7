namespace Quellix.App;

/// <summary>Holds the pop-ups that every scene may open, and opens them.</summary>
public sealed class PopupsMng : Component
{
    private ModalPopup modalPopupView = null!;

    public static PopupsMng Instance => Sole<PopupsMng>();

    public ModalPopup GetModalPopup() => modalPopupView;

    // From back to front.
    protected override Node Build() =>
        Ui.Page(
            new ModalPopup().As(out modalPopupView));
}
