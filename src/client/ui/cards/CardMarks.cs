/*
 * Builds a card's marks on demand and switches them on and off. The numeric order of CardMark
 * matters twice: the range switch in Add picks the layer by it, and siblings within a layer are
 * ordered by it. Inserting or moving an enum value can therefore move a mark.
 */
namespace Quellix.UI;

/// <summary>The marks of one card. Each is built when it is first shown: most cards never wear any.</summary>
public sealed partial class CardMarks(Node behind, Node underTexts, Node over, Node back, CardFace face)
{
    private readonly SortedList<CardMark, Node> built = [];

    public Node this[CardMark mark] => built.GetValueOrDefault(mark) ?? Add(mark);

    public bool Shows(CardMark mark) => built.GetValueOrDefault(mark) is { ActiveSelf: true };

    public void Show(CardMark mark, bool shown = true)
    {
        // Hiding a mark that was never built does nothing, so it stays unbuilt.
        if (shown || built.ContainsKey(mark))
            this[mark].SetActive(shown);
    }

    public void Hide(params ReadOnlySpan<CardMark> marks)
    {
        foreach (var mark in marks)
            Show(mark, false);
    }

    public void Write(CardMark mark, string text) => this[mark].GetInChildren<Label>()!.Text = text;

    private Node Add(CardMark mark)
    {
        var layer = mark switch
        {
            < CardMark.AbilityAdvantageEffect => behind,
            < CardMark.MtSparkles => underTexts,
            < CardMark.ZuvivazTimerGroup => over,
            _ => back,
        };
        var node = layer.Add(Build(mark).Node.Named(mark.ToString()).Hidden());
        // The new mark is not in built yet, so this counts its lower siblings: beside marks 2 and
        // 5, mark 3 gets index 1.
        node.Index = built.Count(other => other.Key < mark && other.Value.Parent == layer);
        foreach (var label in node.GetAllInChildren<Label>(includeInactive: true))
            face.HoldToLeast(label);
        return built[mark] = node;
    }
}
