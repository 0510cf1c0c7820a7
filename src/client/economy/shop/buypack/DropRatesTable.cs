/*
 * Shows drop rates as a grid driven by one static list, Rows, which gives each row its label, its
 * icon and a function that reads its rate. Build creates a node for each entry and records it in
 * the instance's own list; Show then walks both lists in step to write the rates. Build must
 * therefore have run before Show can fill anything.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Economy.Shop.BuyPack;

/// <summary>The chances of one card, a row for each rarity or edition that it can have; the buy-pack and gauge panels share it.</summary>
public sealed class DropRatesTable : Component
{
    /// <summary>
    /// The order here is the order on screen. A new rate needs just an entry in this list, since
    /// both Build and Show work from it.
    /// </summary>
    private static readonly (string Label, string Icon, Func<DropRates, float> Rate)[] Rows =
    [
        ("Common", "rarities/common", rates => rates.CommonDropRate),
        ("Uncommon", "rarities/uncommon", rates => rates.UncommonDropRate),
        ("Rare", "rarities/rare", rates => rates.RareDropRate),
        ("Prismatic", "editions/prismatic", rates => rates.PrismaticDropRate),
        ("Savage", "editions/savage", rates => rates.SavageDropRate),
        ("Leader", "rarities/leader", rates => rates.LeaderDropRate),
        ("Oculus", "rarities/oculus", rates => rates.OculusDropRate),
        ("Legendary", "rarities/legendary", rates => rates.LDDropRate),
        ("Collector", "rarities/collector", rates => rates.CollectorDropRate),
        ("Golden savage", "editions/goldensavage", rates => rates.GoldenSavageDropRate),
        ("Cold", "editions/cold", rates => rates.ColdDropRate),
        ("Andromeda", "editions/andromeda", rates => rates.AndromedaDropRate),
        ("Glam", "editions/glam", rates => rates.GlamDropRate),
        ("Knight blaze", "editions/knight", rates => rates.KnightBlazeDropRate),
        ("Void", "editions/void", rates => rates.VoidDropRate),
    ];

    /// <summary>
    /// Holds the built nodes in the same order as Rows; Show relies on that match.
    /// </summary>
    private readonly List<(Node Row, Label Text)> rows = [];

    /// <summary>A rate as the table writes it.</summary>
    public static string RateText(float rate) => TolvikText.GetDecimalNumber(rate) + "%";

    /// <summary>Without rates the table hides; a rate of 0 hides its row.</summary>
    public void Show(DropRates? rates)
    {
        Node.SetActive(rates is not null);
        if (rates is null)
            return;

        // Zip pairs the two lists by position, so a row added out of order would display another
        // rarity's rate.
        foreach (var ((row, text), (_, _, rate)) in rows.Zip(Rows))
        {
            var value = rate(rates);
            // The grid keeps only the rows with a chance above 0, so a pack with three such rates
            // shows three rows.
            row.SetActive(value > 0);
            text.Text = RateText(value);
        }
    }

    protected override Node Build() =>
        Ui.Column(Space.Small,
            Ui.Title("Chances of one card", TypeSize.Body).Colored(Palette.Muted),
            Ui.Grid(new Vector2(256, 48), Space.Small, columns: 3, Rows.Select(row => Row(row.Label, row.Icon))))
        .Aligned(Anchor.TopLeft);

    /// <summary>
    /// Also records the row and its label in the list, so it must be called once for each entry, in
    /// order.
    /// </summary>
    private Node Row(string label, string icon)
    {
        var row = Ui.Row(Space.Small,
            Ui.Picture(icon).Sized(36),
            Ui.Caption(label).OneLine().Aligned(Anchor.Left).FillWidth(),
            Ui.Title(TypeSize.Caption + 4).As(out Label text));
        rows.Add((row, text));
        return row;
    }
}
