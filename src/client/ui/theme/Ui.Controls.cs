using Quellix.App;
using Quellix.Content;

namespace Quellix.UI;

// What the player presses, drags and types in.
public static partial class Ui
{
    public const float ControlHeight = 84;

    private const float KnobSize = 44;

    /// <summary>With an empty text, the code writes its label.</summary>
    public static SlabButton Button(string text, Action? onClick, Tone tone = Tone.Plain, string? icon = null, float size = TypeSize.Label) =>
        new SlabButton(Title(text, size), icon is null ? null : Icon(icon, size * 1.25f), onClick, tone).AtLeast(176, ControlHeight);

    /// <summary>For a row or a crowded bar.</summary>
    public static SlabButton SmallButton(string text, Action? onClick, Tone tone = Tone.Plain, string? icon = null) =>
        Button(text, onClick, tone, icon, TypeSize.Body - 2).AtLeast(112, 64).Set(it => it.Inset = Space.Large);

    /// <summary>It is named after its icon.</summary>
    public static SlabButton IconButton(string icon, Action? onClick, Tone tone = Tone.Plain, float size = ControlHeight) =>
        new SlabButton(Title().Hidden(), Icon(icon, size * 0.56f), onClick, tone) { Inset = 0 }.Sized(size * 1.2f, size).Named(icon);

    /// <summary>Any look as a button.</summary>
    public static Pressable Pressable(Action? onClick, params IEnumerable<Element> look) =>
        new Pressable(onClick).Set(it => it.Face.Holding(look));

    /// <summary>An invisible area that takes clicks.</summary>
    public static Button Area(Action? onClick) => new Button(onClick).Fill();

    public static T Disabled<T>(this T control)
        where T : Selectable => control.Set(it => it.Interactable = false);

    /// <summary>The foot of a form. Return confirms it, even from a text field.</summary>
    public static Node CancelOrOk(Action onCancel, Action onOk, int keyPriority) =>
        Row(Space.Wide, Button("Cancel", onCancel).AtLeast(240, ControlHeight), Button("OK", onOk, Tone.Action).Width(240))
            .OnKey(Key.Return, keyPriority, onOk, whileTyping: true);

    /// <summary>An on-off switch.</summary>
    public static Toggle Switch(Action<bool>? onChanged)
    {
        var toggle = new Toggle().Sized(104, 52).Holding(
            Picture(Shapes.Pill).Fill().As(out Image track),
            Picture(Shapes.Knob).Colored(Palette.Paper).Sized(KnobSize).As(out Image knob));
        return toggle.Wired(onChanged, on =>
        {
            track.Color = on ? Palette.Life : Palette.Raised;
            knob.Offset(on ? 26 : -26, 0);
        });
    }

    /// <summary>A box to tick, with its label.</summary>
    public static Toggle Checkbox(string text, Action<bool>? onChanged) =>
        new Toggle().Holding(
            Row(Space.Medium,
                Well(Picture(Shapes.Frame).Colored(Palette.Muted).Fill(), Icon("check", 40).As(out Image tick)).Padded(0).Sized(52),
                Text(text)))
        .Wired(onChanged, tick.SetActive);

    public static Slider Slider(float min, float max, Action<float>? onChanged)
    {
        var look = Track(out var track, out var fill, [Knob().As(out Node handle)]);
        var slider = look.AddComponent(new Slider(track, fill, handle) { Min = min, Max = max, WholeNumbers = true, Value = min });
        slider.Changed += onChanged;
        return slider.Reacting();
    }

    public static RangeSlider RangeSlider(float min, float max, Action<float, float>? onChanged)
    {
        var look = Track(out var track, out var fill, [Knob().As(out Node low), Knob().As(out Node high)]);
        var slider = look.AddComponent(new RangeSlider(track, fill, low, high) { Min = min, Max = max, WholeNumbers = true });
        slider.SetRange(min, max);
        slider.Changed += onChanged;
        return slider.Reacting();
    }

    /// <summary>A text input, as wide as its parent; with more than one line, Return adds a line.</summary>
    public static TextField Field(string placeholder = "", Action<string>? onChanged = null, int lines = 1)
    {
        var corner = lines > 1 ? Anchor.TopLeft : Anchor.Left;
        var typed = Text().Aligned(corner).At(corner).Floating().Set(it => it.MinFontSize = 0);
        var hint = Text(placeholder).Colored(Palette.Muted.WithAlpha(0.7f)).Aligned(corner).Fill();
        var look = Picture(Slabs.Sunken(Palette.Ink)).Height(32 + 40 * lines).FillWidth().Holding(
            Picture(Shapes.Frame).Colored(Palette.Raised).Fill().As(out Image rim),
            Stack(hint, lines > 1 ? typed.FillWidth() : typed).Fill(new Edges(Space.Large, Space.Medium)).Clipped());
        var field = look.Node.AddComponent(new TextField(typed, hint) { IsMultiline = lines > 1 });
        field.Changed += onChanged;
        field.StateChanged += _ => ShowFocus();
        field.EditEnded += _ => ShowFocus();
        return field;

        void ShowFocus() => rim.Color = field.IsFocused ? Palette.Power : field.State == ControlState.Normal ? Palette.Raised : Palette.Muted;
    }

    /// <summary>Fills its parent and scrolls its content, usually a column or a grid, up and down.</summary>
    public static ScrollView Scroll(Element content, bool horizontal = false, bool vertical = true)
    {
        var view = new ScrollView(content.Node, horizontal, vertical).Fill();
        return vertical ? view.Holding(new ScrollThumb(view)) : view;
    }

    /// <summary>A scrolling column whose rows the code adds to its content.</summary>
    public static ScrollView List(float gap = Space.Small) =>
        Scroll(Column(gap).Padded(new Edges(Space.Small, Space.Small, Space.Medium, Space.Small)));

    /// <summary>Makes a scroll view as tall as its content, up to a limit, and shows its top or centres one of its rows.</summary>
    public static void FitHeight(this ScrollView view, float tallest, Node? centred = null)
    {
        view.Height(Math.Min(view.Content.Size.Y, tallest));
        view.ScrollTo(centred is null ? Vector2.Zero : view.PositionCentering(centred));
    }

    private static Toggle Wired(this Toggle toggle, Action<bool>? onChanged, Action<bool> show)
    {
        toggle.Changed += onChanged;
        toggle.Shown += show;
        toggle.IsOn = false;
        return toggle.Reacting();
    }

    private static T Reacting<T>(this T control)
        where T : Selectable
    {
        var resting = new Color(0.88f, 0.88f, 0.88f);
        control.Node.Tint = resting;
        control.StateChanged += state => control.Node.Tint = state switch
        {
            ControlState.Normal => resting,
            ControlState.Disabled => resting.Darker(0.5f),
            _ => Color.White,
        };
        return control;
    }

    private static Image Knob() => Picture(Shapes.Knob).Colored(Palette.Paper).Sized(KnobSize);

    private static Node Track(out Node track, out Node fill, IEnumerable<Element> knobs) =>
        Stack(
            Picture(Slabs.Sunken(Palette.Ink)).Height(20).FillWidth()
                .Holding(Solid(Palette.Power).Fill(new Edges(0, 4)).As(out fill))
                .Holding(knobs)
                .As(out track))
        .Padded(KnobSize / 2, 0).Height(56).FillWidth();
}
