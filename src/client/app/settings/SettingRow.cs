/*
 * Lays out one settings line and offers factories for its kinds of control: switch, list and
 * volume slider. Each factory ties its control to two functions: the player's changes go to write,
 * and Refresh brings the stored value back through read. The factories do not call read
 * themselves, so a new row shows the stored value only after a Refresh.
 */
using System.Globalization;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.App;

/// <summary>One line of the settings: a name, and a control bound to a stored value.</summary>
public sealed class SettingRow(string name, Element control, Action? refresh = null) : Component
{
    public const float ControlWidth = 400;

    /// <summary>For an index that counts as "on" above 0.</summary>
    public static SettingRow Switch(string name, Func<int> read, Action<int> write) =>
        Switch(name, () => read() > 0, on => write(on ? 1 : 0));

    public static SettingRow Switch(string name, Func<bool> read, Action<bool> write)
    {
        var toggle = Ui.Switch(write).Named($"{name} switch");
        return new SettingRow(name, toggle, () => toggle.IsOn = read());
    }

    public static SettingRow Choice(string name, IEnumerable<string> options, Func<int> read, Action<int> write)
    {
        var list = new ModalUI(write).Width(ControlWidth).Named($"{name} list");
        return new SettingRow(name, list, () =>
        {
            // The options are rebuilt at each refresh, so their texts pass through the translation
            // again. The index comes last, once the entries it points to exist.
            list.ClearOptions();
            list.AddOptions(options.Select(option => T._(option)));
            list.CurrentIndex = read();
        });
    }

    public static SettingRow Volume(string name, Func<int> read, Action<int> write)
    {
        var percentText = Ui.Title().Colored(Palette.Power).Aligned(Anchor.Right).Width(100);
        var slider = Ui.Slider(0, 100, null).Named($"{name} slider");
        // Attached after creation, because the handler reaches the slider itself through Show.
        slider.Changed += value =>
        {
            // The cast drops the fraction, so 49.9 is written as 49; Show then sets slider and
            // text to what read returns.
            write((int)value);
            Show();
        };
        return new SettingRow(name, Ui.Row(Space.Small, slider, percentText).Width(ControlWidth + 120), Show);

        void Show()
        {
            slider.Value = read();
            percentText.Text = read().ToString(CultureInfo.InvariantCulture) + "%";
        }
    }

    /// <summary>Shows the stored value.</summary>
    public void Refresh() => refresh?.Invoke();

    protected override Node Build() =>
        Ui.Picture(Slabs.Sunken(Palette.Panel)).Height(80).FillWidth().Holding(
            Ui.Row(Space.Large, Ui.Text(name).Aligned(Anchor.Left).FillWidth().Height(76), control)
                .Fill(new Edges(Space.Large, 0, Space.Medium, 0))).Node;
}
