/*
 * Builds the info box: a header row with name, clan, Play and close, above wells for ability,
 * bonus and biography. Build assigns the labels and nodes through out parameters, and Show fills
 * them in for each card, so they carry no card's text before that. Show also decides whether the
 * clan group and the Play button are visible.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

public partial class InfoBoxUI
{
    private Label nameText = null!, bioText = null!, abilityText = null!, bonusText = null!, clanNameText = null!;
    private Image clanImg = null!;
    private Node clanGroup = null!, playBtn = null!;

    protected override Node Build() =>
        BesideCard(
            Ui.Box(Palette.Night,
                Ui.Column(Space.Medium,
                    Ui.Row(Space.Medium,
                        Ui.Title(TypeSize.Heading).OneLine().Aligned(Anchor.Left).FillWidth().As(out nameText),
                        Ui.Row(Space.Small, Ui.Slot(64, 64).As(out clanImg), Ui.Title().As(out clanNameText)).As(out clanGroup),
                        Ui.SmallButton("Play", OnPlayCard, Tone.Action).Width(176).Set(it => it.Sound = null).As(out playBtn),
                        Ui.IconButton("close", zoom.CloseZoom, size: 64)).FillWidth(),
                    Ui.Row(Space.Medium,
                        Section("Ability", Palette.Power, out abilityText),
                        Section("Bonus", Palette.Act, out bonusText)).Height(208).FillWidth(),
                    Section("Biography", Palette.Muted, out bioText)).Fill())
            .Padded(Space.Wide).Sized(1168, 520));

    /// <summary>
    /// Gives each text a scroll view of its own, so a long description scrolls inside its well.
    /// Show finds these views among the children and winds them back to the top for each card.
    /// </summary>
    private static Image Section(string title, Color color, out Label text) =>
        Ui.Well(
            Ui.Column(0,
                Ui.Title(title, TypeSize.Body).Colored(color).Aligned(Anchor.Left).FillWidth(),
                Ui.Scroll(Ui.Column(0, Ui.Paragraph(TypeSize.Body - 2).As(out text)).Padded(new Edges(0, 0, Space.Medium, 0))))
            .Fill()).Fill();
}
