/*
 * Shows one selectable row of the copy picker and reports a press to whoever supplied the
 * callback. CauldronView adds the row to its layout and then calls SetCard, which fills the
 * controls that Build created.
 */
using System.Globalization;
using Quellix.Content;
using Quellix.Net;
using Quellix.UI;

namespace Quellix.Collection;

/// <summary>A line of the copy picker: one level of the chosen card in the slot's state, with how many copies are free.</summary>
public sealed class CraftCardLinePrefab : Component
{
    private Image stateImg = null!;
    private Label ownedCountText = null!, powerText = null!, damagesText = null!;
    private StarRow starLayout = null!;
    private Action<CardInCollection>? onClick;

    /// <summary>
    /// Unset until SetCard runs; OnClick hands this same value back, so the receiver gets the exact
    /// level and state shown on the row.
    /// </summary>
    public CardInCollection Card { get; private set; } = null!;

    /// <summary>
    /// Writes the row from the copy and the free count given by the caller, which are not checked
    /// here: a count of 3 reads as x3, and a zero would be shown too. CauldronView leaves out
    /// levels with nothing free. A null click makes the row inert.
    /// </summary>
    public void SetCard(CardInCollection copy, int ownedLeft, Action<CardInCollection>? click)
    {
        (Card, onClick) = (copy, click);
        Node.Name = "copy level " + copy.Level.ToString(CultureInfo.InvariantCulture);
        stateImg.Picture = CommonAssetsMng.Instance.GetStateIcon(copy.Card, copy.State);
        ownedCountText.Text = "x" + TolvikText.GetCleanNumber(ownedLeft);
        starLayout.Show(copy.Card, copy.Level, copy.State);
        var evo = copy.GetEvo();
        powerText.Text = evo.Power.ToString(CultureInfo.InvariantCulture);
        damagesText.Text = evo.Damages.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClick() => onClick?.Invoke(Card);

    /// <summary>
    /// The right and bottom insets are larger by Slabs.Drop, which keeps the content off that strip
    /// of the slab picture.
    /// </summary>
    protected override Node Build() =>
        Ui.Pressable(OnClick,
            Ui.Picture(Slabs.Upright(Palette.Panel)).Fill(),
            Ui.Row(Space.Medium,
                Ui.Slot(56, 56).As(out stateImg),
                Ui.Title(TypeSize.Body).AtLeast(72).As(out ownedCountText),
                new StarRow(36).As(out starLayout),
                Ui.Spacer(),
                Stat(Palette.Power, out powerText),
                Stat(Palette.Damage, out damagesText))
            .Fill(new Edges(Space.Large, Space.Small, Space.Large + Slabs.Drop, Space.Small + Slabs.Drop)))
        .Height(96).FillWidth().Node;

    private static Image Stat(Color color, out Label value) =>
        Ui.Picture(Slabs.Slanted(color, slant: 8)).Sized(64, 56).Holding(Ui.Title(TypeSize.Body).As(out value));
}
