/*
 * Paints a slanted plate under a label and an optional icon, in colours that follow from the tone
 * and the control state. A state change arrives through Show, while the Tone setter repaints at
 * once with the current state; both end in Repaint, which sets plate, text and outline together.
 */
using Quellix.Content;

namespace Quellix.UI;

/// <summary>The game's button: a slanted plate with a label, an icon or both.</summary>
public sealed class SlabButton : Pressable
{
    private readonly Image plate = Ui.Picture().Set(it => it.ShadowOffset = Ui.CastShadow);

    public SlabButton(Label label, Image? icon, Action? onClick, Tone tone)
        : base(onClick)
    {
        Label = label;
        Icon = icon;
        var content = icon is null ? Ui.Row(0, label) : Ui.Row(Space.Small, icon, label);
        Face.Add(plate.Fill().Holding(content));
        Inset = Space.Wide;
        // Comes after Label is set, because the setter repaints and Repaint writes to Label.
        Tone = tone;
    }

    public Label Label { get; }

    public Image? Icon { get; }

    /// <summary>The room left and right of what it shows.</summary>
    public float Inset
    {
        set => plate.Padded(new Edges(value, Space.Small, value + Slabs.Drop, Space.Small + Slabs.Drop));
    }

    public Tone Tone
    {
        get;
        set
        {
            field = value;
            Repaint(State);
        }
    }

    /// <summary>For tabs and options: whether this is the current one.</summary>
    public bool IsChosen
    {
        get => Tone == Tone.Chosen;
        // False gives Plain whatever the tone was before, so an Action button does not get its
        // amber back.
        set => Tone = value ? Tone.Chosen : Tone.Plain;
    }

    protected override void Show(ControlState state)
    {
        base.Show(state);
        Repaint(state);
    }

    private void Repaint(ControlState state)
    {
        var disabled = state == ControlState.Disabled;
        var color = Tone switch
        {
            _ when disabled => Palette.Panel,
            Tone.Action => Palette.Act,
            Tone.Danger => Palette.Damage,
            Tone.Positive => Palette.Life,
            Tone.Chosen => Palette.Power,
            _ => Palette.Raised,
        };
        // The "or" joins patterns, so all three tones also require the button not to be disabled.
        // Danger keeps Paper text with an Ink outline.
        var isBright = !disabled && Tone is Tone.Action or Tone.Positive or Tone.Chosen;
        plate.Picture = Slabs.Slanted(state == ControlState.Hovered ? color.Lighter(0.14f) : color);
        Label.Color = isBright ? Palette.Ink : Palette.Paper;
        Label.OutlineColor = isBright ? Color.Clear : Palette.Ink;
    }
}
