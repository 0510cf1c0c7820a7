namespace Quellix.App;

/// <summary>One value of the local store, read on first use.</summary>
/// <param name="apply">Runs after each change.</param>
internal sealed class Setting<TValue>(string key, TValue defaultValue, Action? apply = null)
    where TValue : notnull
{
    private TValue current = defaultValue;
    private bool isLoaded;

    /// <summary>Decides what a stored value, or the lack of one, stands for.</summary>
    public Func<TValue, TValue>? Interpret { get; init; }

    public TValue Value
    {
        get
        {
            if (!isLoaded)
                Load();
            return current;
        }

        set
        {
            if (Value.Equals(value))
                return;

            current = value;
            SaveHandler.SetValue(key, value);
            apply?.Invoke();
        }
    }

    private void Load()
    {
        if (Raw.TryConvert(SaveHandler.GetValue<object>(key), typeof(TValue), out var stored))
            current = (TValue)stored;
        if (Interpret is not null)
            current = Interpret(current);
        isLoaded = true;
    }
}
