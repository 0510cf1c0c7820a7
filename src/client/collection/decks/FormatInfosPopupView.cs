/*
 * Shows the name and rules of a single deck format in a pop-up, without judging any deck. Show
 * stores the format, opens the pop-up and lets Refresh rewrite the name and the list of rules.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Collection;

/// <summary>The rules of one deck format, to read: a room's format button opens it.</summary>
public sealed class FormatInfosPopupView : Component
{
    private const float PopupWidth = 1000;
    private const float RulesHeight = 420;

    private MotionPopup motionPopup = null!;
    private Label formatNameText = null!;
    private ScrollView criteriasLayout = null!;

    public DeckFormat? DeckFormat { get; private set; }

    public void Show(DeckFormat deckFormat)
    {
        // The format is stored first because Refresh takes no argument and reads it from the
        // property.
        DeckFormat = deckFormat;
        motionPopup.Show();
        Refresh();
    }

    public void Refresh()
    {
        formatNameText.Text = RichText.Escape(DeckFormat?.Name);
        // The previous format's rules go first, or the new ones would be added below them.
        ClearCriterias();
        // Before any format is shown the loop runs over an empty list, so no rule is drawn.
        foreach (var rule in DeckFormat?.Criterias ?? [])
            criteriasLayout.Content.Add(Ui.Paragraph().Set(line => line.Text = "• " + RichText.Escape(rule.Description)).Named("rule"));
    }

    public void ClearCriterias() => criteriasLayout.Content.DestroyChildren();

    public void Hide() => motionPopup.Hide();

    protected override Node Build() =>
        Ui.Page(
            Ui.Popup(Ui.Title("Deck format", TypeSize.Heading), Hide, PopupWidth,
                Ui.Title(TypeSize.Heading).Colored(Palette.Power).OneLine().FillWidth().As(out formatNameText),
                Ui.Well(Ui.List(Space.Medium).As(out criteriasLayout)).Height(RulesHeight).FillWidth(),
                Ui.Button("OK", Hide, Tone.Action).Width(240))
            .As(out motionPopup));
}
