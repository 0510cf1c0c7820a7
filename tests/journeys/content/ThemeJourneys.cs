/*
 * Builds one page with the theme's controls and works them with mouse and keys. Sheet creates the
 * page and fills the fields through its As and out arguments, so it has to be opened before any of
 * them is used. The controls report to the shared events list, whose entries are then compared
 * with the expected values. The pop-up comes last because it covers the rest until Escape closes
 * it.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>The theme's pieces on one sheet, each worked with the mouse and the keys.</summary>
public sealed class ThemeJourneys : Journey
{
    /// <summary>
    /// Entries stand in the order of the actions, which the assertions by index depend on.
    /// </summary>
    private readonly List<string> events = [];
    /// <summary>
    /// These fields are null until Sheet has run; the null-forgiving values only quiet the
    /// compiler.
    /// </summary>
    private SlabButton hovered = null!;
    private Toggle toggle = null!;
    private Slider slider = null!;
    private RangeSlider range = null!;
    private TextField field = null!;
    private ScrollView list = null!;
    private MotionPopup popup = null!;
    private Image bar = null!;
    private Label badge = null!, amount = null!;

    // More than the tallest screen's list holds, so that it scrolls at every size.
    private const int ListRows = 20;

    [Journey]
    public void Theme()
    {
        // The sheet's words are samples, written here and in no catalogue.
        IgnoreMissingTexts();
        Launch();
        Scenes.Open(Sheet());
        (bar.FillAmount, badge.Text, amount.Text) = (0.65f, "3", "128 450");
        list.Content.Holding(Enumerable.Range(1, ListRows).Select(row => Ui.Box(Ui.Paragraph($"Row {row}")).FillWidth()));

        Click(toggle);
        // The click lands in the middle of a scale from 0 to 100, hence the "slider 50" expected
        // below.
        Click(slider);
        // Takes hold near the upper end and lets go at the centre. On a scale from 1 to 9 the
        // middle is 5, so the range closes to 1-5.
        Drag(range.Node.ScreenBounds.At(new Vector2(0.95f, 0.5f)), range.Node.ScreenBounds.Center);
        Type(field, "<b>as typed</b>");
        Assert.False(CanClick("Disabled"));
        // A drag may report several ranges on its way, so only the last event is compared. Another
        // control worked before this line would shift the indices.
        Assert.Equal(["switch True", "slider 50", "range 1-5"], [events[0], events[1], events[^1]]);
        // The tags must appear as characters and not turn the text bold.
        Assert.True(Sees("<b>as typed</b>"));
        Wheel(list, -1);
        // One turn of the wheel has to move the list off its end without carrying it to the other.
        Assert.InRange(list.VerticalPosition, 0.1f, 0.95f);
        // Hovering comes last before the picture, because any later mouse action would take the
        // pointer away and the button's hovered look with it.
        Hover(hovered);
        Moment("pieces");

        Click("Action");
        Moment("pop-up");
        // The button is still on the page, but the open pop-up must keep clicks from reaching it.
        Assert.False(CanClick("Action"));
        Press(Key.Escape);
        UntilGone("Running text in a pop-up.");
    }

    /// <summary>
    /// The handlers read the popup field when they are clicked and not while the page is being
    /// built, so they may name it although it is assigned by the last call of this expression.
    /// </summary>
    private Node Sheet() =>
        Ui.Page(
            Ui.Solid(Palette.Night).Fill(),
            Ui.TopBar(Ui.Title("The theme", TypeSize.Heading), () => events.Add("back"), tools: Ui.Chip("didevir", out amount)),
            Ui.Column(Space.Large,
                Ui.Row(Space.Large,
                    Ui.Button("Plain", null).Holding(Ui.Badge(out badge)),
                    Ui.Button("Hovered", null).As(out hovered),
                    Ui.Button("Disabled", null).Disabled(),
                    Ui.Button("Action", () => popup.Show(), Tone.Action),
                    Ui.Button("Danger", null, Tone.Danger, icon: "trash"),
                    Ui.Button("Positive", null, Tone.Positive),
                    Ui.SmallButton("Tab", null, Tone.Chosen),
                    Ui.SmallButton("Tab", null),
                    Ui.IconButton("gear", null)),
                Ui.Row(Space.Large,
                    Ui.Box(Ui.Column(Space.Large,
                        Ui.Row(Space.Huge, Ui.Switch(on => events.Add($"switch {on}")).As(out toggle), Ui.Checkbox("A choice", null)),
                        Ui.Slider(0, 100, value => events.Add($"slider {value}")).As(out slider),
                        Ui.RangeSlider(1, 9, (low, high) => events.Add($"range {low}-{high}")).As(out range),
                        Ui.Field("Search").As(out field),
                        Ui.Field("Several lines", lines: 3),
                        Ui.Bar(Palette.Life, out bar)).Fill()).Fill(),
                    Ui.Well(Ui.List().As(out list)).Fill(),
                    Ui.Column(Space.Large,
                        Ui.Panel(Ui.Column(Space.Small,
                            Ui.Title("News").Colored(Palette.Damage),
                            Ui.Title("Three new fighters", TypeSize.Heading),
                            Ui.Caption("They reach the shop <sprite name=credits> tonight."))),
                        Ui.Loader(),
                        Ui.EmptyNote("cards", "Nothing here yet")).Fill()).Fill())
            .Fill(new Edges(Space.Huge, Ui.TopBarHeight + Space.Large, Space.Huge, Space.Huge)),
            Ui.Popup(Ui.Title("A pop-up", TypeSize.Heading), () => popup.Hide(), width: 800,
                Ui.Text("Running text in a pop-up."),
                Ui.Button("OK", null, Tone.Action)).As(out popup));
}
