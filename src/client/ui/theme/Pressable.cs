using Quellix.App;

namespace Quellix.UI;

/// <summary>Makes any look a button: it swells under the pointer, sinks when pressed and greys when disabled.</summary>
public class Pressable : Button
{
    private const float Reach = 5;
    private const float ReactionTime = 0.08f;

    private static readonly Color PressedTint = new(0.85f, 0.85f, 0.85f);
    private static readonly Color DisabledTint = new(0.55f, 0.55f, 0.62f, 0.85f);

    public Pressable(Action? onClick)
    {
        Clicked += PlayClick;
        Clicked += onClick;
        StateChanged += Show;
    }

    /// <summary>The part that reacts. The button's own node is left to the code's animations.</summary>
    public Node Face { get; } = new Node().Fill();

    /// <summary>Null for a button whose action has a sound of its own.</summary>
    public string? Sound { get; set; } = "button_click";

    protected override Node Build() => Ui.Stack(Face);

    protected virtual void Show(ControlState state)
    {
        // A fixed reach, so that a wide row moves no farther than a small button.
        var swell = Reach * 2 / Math.Max(Node.Size.X, 100);
        Face.Tint = state switch { ControlState.Pressed => PressedTint, ControlState.Disabled => DisabledTint, _ => Color.White };
        Tween.Cancel(Face);
        Face.ScaleTo(1 + state switch { ControlState.Hovered => swell, ControlState.Pressed => -swell, _ => 0 }, ReactionTime);
    }

    private void PlayClick()
    {
        if (Sound is not null)
            SoundMng.Instance.PlaySFX(Sound);
    }
}
