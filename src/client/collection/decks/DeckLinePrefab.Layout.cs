/*
 * Lays out one deck's line: a check mark, the name and a warning icon above a row for clans, then
 * a grid of four figures, then the edit and delete buttons. A press on the line goes to OnClick,
 * the buttons to OnEdit and OnDelete. Build gives the labels no text and clansLayout no children,
 * so both must be filled afterwards.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Collection;

public partial class DeckLinePrefab
{
    private const float ClanIconSize = 36;
    /// <summary>
    /// Two columns take 2 × 96 = 192 plus the gap; within a cell the icon uses 32, leaving under 64
    /// for the number.
    /// </summary>
    private const float StatWidth = 96;

    private Label nameText = null!, cardsCountText = null!, starsText = null!, powerText = null!, damagesText = null!;
    /// <summary>
    /// Both icons and the button start visible, unlike invalidFormatImg, which Build hides.
    /// </summary>
    private Node clansLayout = null!, selectedImg = null!, deleteBtn = null!;
    private Image invalidFormatImg = null!;

    protected override Node Build() =>
        Ui.Pressable(OnClick,
            Ui.Picture(Slabs.Upright(Palette.Panel)).Fill(),
            Ui.Row(Space.Medium,
                Ui.Column(Space.Small,
                    Ui.Row(Space.Small,
                        Ui.Icon("check", 32).Colored(Palette.Life).As(out selectedImg),
                        Ui.Title(TypeSize.Body).OneLine().Aligned(Anchor.Left).FillWidth().As(out nameText),
                        Ui.Icon("warning", 32).Colored(Palette.Damage).Hidden().As(out invalidFormatImg)).FillWidth(),
                    Ui.Row(Space.Small).Height(ClanIconSize).FillWidth().As(out clansLayout)).FillWidth(),
                Ui.Grid(new Vector2(StatWidth, 40), Space.Small, 2,
                    Stat("cards", Palette.Paper, out cardsCountText),
                    Stat("star", Palette.Yellow, out starsText),
                    Stat("power", Palette.Power, out powerText),
                    Stat("damage", Palette.Damage, out damagesText)),
                Ui.IconButton("edit", OnEdit, size: 64).Named("edit deck"),
                Ui.IconButton("trash", OnDelete, Tone.Danger, size: 64).Named("delete").As(out deleteBtn))
            .Fill(new Edges(Space.Large, Space.Small, Space.Medium + Slabs.Drop, Space.Small + Slabs.Drop)))
        .Fill().Node;

    /// <summary>
    /// Returns the cell for the grid and hands out its label, so one expression in Build both
    /// places the cell and sets the field.
    /// </summary>
    private static Node Stat(string icon, Color tint, out Label value) =>
        Ui.Row(Space.Small, Ui.Icon(icon, 32).Colored(tint), Ui.Title(TypeSize.Body - 4).OneLine().Aligned(Anchor.Left).FillWidth().As(out value));
}
