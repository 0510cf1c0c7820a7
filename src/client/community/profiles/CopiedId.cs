using Quellix.App;

namespace Quellix.Community;

/// <summary>The id line of a profile: a click copies the id and says so for a moment.</summary>
public sealed class CopiedId(Element owner, string prefix)
{
    private const float CopiedTime = 2;

    private Label? idText;
    private Tween? restore;

    public Label Label(Label label) => idText = label;

    public void Show(int id)
    {
        restore?.Stop();
        idText?.Text = prefix + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Copy(int id)
    {
        Game.Platform.Clipboard = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        restore?.Stop();
        idText?.Text = T._("Copied");
        restore = Tween.Delay(owner, CopiedTime, () => Show(id));
    }
}
