namespace Quellix.App;

/// <summary>Beside a multi-line field: Return sends and then empties it, Shift and Return add a line.</summary>
public sealed class KeyboardInputField(Action onPressReturn) : Component
{
    private const float ClearDelay = 0.1f;

    private TextField InputField => Node.Get<TextField>()!;

    public void OnSubmit(string text)
    {
        if (Input.IsShiftHeld)
        {
            OnPaste("\n");
            return;
        }

        onPressReturn();
        Tween.Delay(this, ClearDelay, () => InputField.Text = "");
    }

    public void OnPaste(string data) => InputField.Insert(data);

    protected override void OnCreate()
    {
        if (!InputField.IsMultiline)
            return;

        InputField.SubmitsOnReturn = true;
        InputField.Submitted += OnSubmit;
    }
}
