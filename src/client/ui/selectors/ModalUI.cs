using Quellix.App;
using Quellix.Content;

namespace Quellix.UI;

/// <summary>A drop-down: it shows its current option and opens the shared list when clicked.</summary>
public sealed class ModalUI : Pressable
{
    private readonly List<string> options = [];
    private readonly Label captionTxt = Ui.Text(TypeSize.Body - 2).OneLine();

    public ModalUI(Action<int>? onValueChanged = null)
        : base(null)
    {
        Clicked += Open;
        OnValueChanged += onValueChanged;
        Face.Holding(
            Ui.Picture(Slabs.Sunken(Palette.Ink)).Fill(),
            Ui.Picture(Shapes.Frame).Colored(Palette.Raised).Fill(),
            Ui.Row(Space.Small, captionTxt.Aligned(Anchor.Left).FillWidth(), Ui.Icon("arrow-down", 32))
                .Fill(new Edges(Space.Large, 0, Space.Medium, 0)));
    }

    /// <summary>Raised for every choice, even of the option that was already current.</summary>
    public event Action<int>? OnValueChanged;

    /// <summary>Setting it raises nothing. A value outside the list leaves the caption as it is.</summary>
    public int CurrentIndex
    {
        get;
        set
        {
            field = value;
            captionTxt.Text = options.ElementAtOrDefault(value) ?? captionTxt.Text;
        }
    }

    public void AddOption(string option) => options.Add(option);

    public void AddOptions(IEnumerable<string> content) => options.AddRange(content);

    public void ClearOptions() => options.Clear();

    public void OnValueChangedCallback(string text)
    {
        var index = options.IndexOf(text);
        if (index < 0)
            return;

        CurrentIndex = index;
        OnValueChanged?.Invoke(index);
    }

    protected override Node Build() => base.Build().Sized(380, 64);

    private void Open() =>
        PopupsMng.Instance.GetModalPopup().Show(options, options.ElementAtOrDefault(CurrentIndex), OnValueChangedCallback, Node);
}
