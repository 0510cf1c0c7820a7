namespace Quellix.App;

/// <summary>Rebuilds its node's label from English pieces when it is enabled and when the language changes.</summary>
/// <remarks>
/// Collect new pieces and end with <see cref="Translate"/>: <c>label.T_Start("Level {0}", 3).X_Add(" !").Translate()</c>.
/// The X forms do what the T forms do; they tell the reader that a piece is no catalogue text.
/// </remarks>
public sealed class Translatable(params string[] baseStrings) : Component
{
    private List<string>? collected;
    private string? written;

    public string[] BaseStrings { get; set; } = baseStrings;

    /// <summary>Every piece is formatted with the whole list.</summary>
    public List<object?> Values { get; set; } = [];

    /// <summary>Redraws every label on show, or hidden ones too; the others follow when they are enabled.</summary>
    /// <returns>The labels written from their pieces.</returns>
    public static HashSet<Label> TranslateAll(bool includeHidden = false)
    {
        var rebuilt = new HashSet<Label>();
        foreach (var translatable in Scenes.FindAll<Translatable>(includeHidden))
        {
            if (translatable.Refresh() && translatable.Node.Get<Label>() is { } label)
                rebuilt.Add(label);
        }

        return rebuilt;
    }

    public Translatable T_Start(string text) => T_Start(text, new List<object?>());

    public Translatable T_Start(string text, object? value) => T_Start(text, new List<object?> { value });

    public Translatable T_Start(string text, List<object?> values)
    {
        collected = [text];
        Values = values;
        return this;
    }

    public Translatable T_Add(string text)
    {
        (collected ??= []).Add(text);
        return this;
    }

    public Translatable T_Add(string text, object? value) => T_Add(text, new List<object?> { value });

    public Translatable T_Add(string text, List<object?> values)
    {
        Values.AddRange(values);
        return T_Add(text);
    }

    public Translatable X_Start(string text) => T_Start(text);

    public Translatable X_Start(string text, object? value) => T_Start(text, value);

    public Translatable X_Start(string text, List<object?> values) => T_Start(text, values);

    public Translatable X_Add(string text) => T_Add(text);

    public Translatable X_Add(string text, object? value) => T_Add(text, value);

    public Translatable X_Add(string text, List<object?> values) => T_Add(text, values);

    public void Translate()
    {
        if (collected is not null)
            (BaseStrings, collected) = ([.. collected], null);

        if (BaseStrings.Length == 0 || Node.Get<Label>() is not { } label)
            return;

        var values = Values.ToArray();
        var pieces = BaseStrings.Select(piece => T._(CatalogueParser.Unescape(piece), values));
        label.Text = written = string.Concat(pieces).Replace("\\n", "<br>");
    }

    protected override void OnAttach() => Translate();

    protected override void OnEnable() => Refresh();

    // A label that its screen has since written to directly keeps that text.
    private bool Refresh()
    {
        if (written is not null && collected is null && Node.Get<Label>()?.Text != written)
            return false;

        Translate();
        return true;
    }
}
