namespace Quellix.Collection;

public partial class FormatsUI
{
    private const float PopupWidth = 1080;
    private const float RulesHeight = 440;

    private readonly Node pinnedFormatGroup;
    private readonly SlabButton formatsButton;
    private MotionPopup motionPopup = null!;
    private Label selectedFormatNameText = null!, pinnedFormatNameText = null!;
    private ScrollView criteriasLayout = null!;
    private Node criteriasLoader = null!, pinOnBtn = null!, pinOffBtn = null!;
    private Image formatValidImg = null!, formatInvalidImg = null!;

    public FormatsUI()
    {
        pinnedFormatGroup = PinnedBanner();
        formatsButton = FilterButton();
    }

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

    private Node PinnedBanner() =>
        Ui.Pressable(Show,
            Ui.Picture(Shapes.Pill).Colored(Palette.Ink).Fill(),
            Ui.Row(Space.Small,
                Ui.Icon("pin", 32).Colored(Palette.Power),
                Ui.Title(TypeSize.Body).OneLine().AtMost(360).As(out pinnedFormatNameText))
            .Padded(Space.Large, Space.Small))
        .Named("pinned format").Hidden().Node;

    private SlabButton FilterButton() =>
        Ui.SmallButton("", Show, icon: "filter").Named("formats")
            .Holding(
                Ui.Icon("check", 32).Colored(Palette.Life).Floating().At(Anchor.TopRight, 8, 8).Hidden().As(out formatValidImg),
                Ui.Icon("warning", 32).Colored(Palette.Damage).Floating().At(Anchor.TopRight, 8, 8).Hidden().As(out formatInvalidImg));
}
