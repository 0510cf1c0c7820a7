/*
 * Builds the formats pop-up: arrows to browse, the list of rules with a loader stacked on it, and
 * the pin buttons. The fields are filled while the tree is built, and Refresh and
 * ReloadDecksFormats then write to them.
 */
using Quellix.UI;

namespace Quellix.Collection;

public partial class FormatsUI
{
    private const float PopupWidth = 1080;
    private const float RulesHeight = 440;

    private MotionPopup motionPopup = null!;
    private Label selectedFormatNameText = null!;
    private ScrollView criteriasLayout = null!;
    /// <summary>
    /// Both pin buttons call OnPinFormat, and one is visible at a time. The starting state, with
    /// pinOnBtn hidden, matches PinFormat being false.
    /// </summary>
    private Node criteriasLoader = null!, pinOnBtn = null!, pinOffBtn = null!;

    protected override Node Build() =>
        Ui.Page(Ui.Popup(Ui.Title("Deck formats", TypeSize.Heading), OnBack, PopupWidth,
            Ui.Row(Space.Medium,
                Ui.IconButton("arrow-left", OnPreviousFormat).Named("previous format"),
                Ui.Title(TypeSize.Heading).OneLine().FillWidth().As(out selectedFormatNameText),
                Ui.IconButton("arrow-right", OnNextFormat).Named("next format")).FillWidth(),
            Ui.Well(
                Ui.Stack(
                    Ui.List(Space.Medium).As(out criteriasLayout),
                    Ui.Loader().Hidden().As(out criteriasLoader)).Fill())
            .Height(RulesHeight).FillWidth(),
            Ui.Row(Space.Medium,
                Ui.Spacer(),
                Ui.Button("Unpin", OnPinFormat, Tone.Chosen, icon: "pin").Hidden().As(out pinOnBtn),
                Ui.Button("Pin", OnPinFormat, Tone.Action, icon: "pin").As(out pinOffBtn)).FillWidth())
        .As(out motionPopup));
}
