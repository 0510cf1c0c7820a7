using Quellix.App;

namespace Quellix.Journeys;

// Reading the screen. Texts are compared without their tags, whatever their case and kind of blank.
public abstract partial class Journey
{
    private const float FaintestVisible = 0.05f;

    public static bool IsVisible(Element element)
    {
        var node = element.Node;
        if (!node.ActiveInTree)
            return false;

        var (opacity, seen) = ((element as Graphic)?.Alpha ?? 1, node.ScreenBounds.Intersect(Screen.Bounds));
        for (var ancestor = node; ancestor is not null; ancestor = ancestor.Parent)
        {
            opacity *= ancestor.Alpha;
            seen = ancestor.Clips ? seen.Intersect(ancestor.ScreenBounds) : seen;
        }

        return opacity > FaintestVisible && !seen.IsEmpty;
    }

    /// <summary>The visible components of a type, in drawing order.</summary>
    public static List<T> Visible<T>(Element? within = null)
        where T : Component => (within?.Node ?? Scenes.Root).GetAllInChildren<T>().FindAll(IsVisible);

    public static List<string> VisibleTexts(Element? within = null) =>
        [.. Visible<Label>(within).Select(Reading).Where(text => text.Length > 0)];

    /// <summary>Whether some visible text contains this as it is written, untranslated.</summary>
    public static bool SeesAsWritten(string text, Element? within = null) =>
        VisibleTexts(within).Exists(shown => shown.Contains(Normalised(text), StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether some visible text contains this, or, in another language, its translation.</summary>
    public static bool Sees(string text, Element? within = null)
    {
        var (english, translated) = (Normalised(text), Normalised(TranslationMng.Instance.GetTranslatedText(text)));
        return VisibleTexts(within).Exists(shown =>
            shown.Contains(english, StringComparison.OrdinalIgnoreCase) || shown.Contains(translated, StringComparison.OrdinalIgnoreCase));
    }

    public void UntilSeen(string text, float patience = DefaultPatience) => Until(() => Sees(text), patience, $"\"{text}\" on screen");

    public void UntilGone(string text, float patience = DefaultPatience) => Until(() => !Sees(text), patience, $"\"{text}\" to go");

    /// <summary>Waits for a component of a type to be shown, and gives the frontmost.</summary>
    public T UntilShown<T>(float patience = DefaultPatience)
        where T : Component
    {
        Until(() => Visible<T>().Count > 0, patience, $"a {typeof(T).Name} on screen");
        return Visible<T>()[^1];
    }

    internal static string Reading(Label label) => Normalised(label.PlainText);

    private static string Normalised(string text) => text.Replace('\u00A0', ' ').Replace('\n', ' ').Trim();
}
