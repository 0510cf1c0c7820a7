/*
 * Counts frames and, about once a second, writes that count and the memory figures to an overlay
 * at the top of the screen, which is built hidden.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.App;

/// <summary>The overlay with the frame rate and the memory in use.</summary>
public sealed class DebugView : Component
{
    private const int MiB = 1024 * 1024;

    private Label fpsText = null!, memoryText = null!;
    private int frames;
    private double updateTime;

    public static DebugView? Instance => SoleOrNull<DebugView>();

    protected override Node Build() =>
        Ui.Well(
            Ui.Row(Space.Large,
                Ui.Caption().Colored(Palette.Life).As(out fpsText),
                Ui.Caption().Colored(Palette.Paper).As(out memoryText)))
        .Padded(Space.Medium, 4).At(Anchor.Top).Hidden().Node;

    protected override void Update()
    {
        frames++;
        if (Time.Now <= updateTime)
            return;

        updateTime = Time.Now + 1;
        // No division by the time passed: 61 frames over 1.01 seconds show as 61 fps.
        fpsText.Text = $"{frames} fps";
        // The managed heap, read without forcing a collection, over the physical memory of the
        // whole process.
        memoryText.Text = $"Memory : {GC.GetTotalMemory(false) / MiB}/{Environment.WorkingSet / MiB} mb";
        frames = 0;
    }
}
