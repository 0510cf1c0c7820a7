/*
 * Shows the reward of the promotional gauge in one of two forms, chosen by ShowPromoGaugePopup at
 * each opening. A gauge with chest content gets a plain list of lines; any other gets its possible
 * cards, their drop rates and two optional notes. The same nodes serve each opening, so both
 * branches set the visibility of both forms. The Open button just calls OnBuy.
 */
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Economy.Shop.BuyPack;

/// <summary>What the promotional gauge gives once full: a list of prizes, or the cards it may give with their chances.</summary>
public sealed class PromoGaugePanel : Component
{
    private MotionPopup buyPromoGaugeMotionPopup = null!;
    private Node buyPromoGaugePotentialCharactersGroup = null!, buyPromoGaugePotentialCharactersLayout = null!;
    private Node buyPromoGaugeDescriptionGroup = null!;
    private Label buyPromoGaugeDescriptionText = null!, buyPromoGaugeILEText = null!, buyPromoGaugeExclusiveText = null!;
    private DropRatesTable buyPromoGaugeDropRatesGroup = null!;

    /// <summary>
    /// Called by the Open button, which does not close the popup itself; HideBuyPromoGaugePopup
    /// does that.
    /// </summary>
    public Action? OnBuy { get; set; }

    public Node BuyPromoGaugeGroup => buyPromoGaugeMotionPopup.Node;

    public bool IsShown => buyPromoGaugeMotionPopup.IsShown;

    public void ShowPromoGaugePopup(PromoGauge gauge)
    {
        buyPromoGaugeMotionPopup.Show();
        // Chest content takes precedence: when it has any line, the gauge's cards, rates and notes
        // are not shown even if they are set.
        if (gauge.ChestContent.Count > 0)
        {
            // Everything of the other form is hidden by hand, because an earlier gauge may have
            // left it on.
            buyPromoGaugePotentialCharactersGroup.SetActive(false);
            buyPromoGaugeDropRatesGroup.SetActive(false);
            buyPromoGaugeILEText.SetActive(false);
            buyPromoGaugeExclusiveText.SetActive(false);
            buyPromoGaugeDescriptionGroup.SetActive(true);
            // Each prize ends with a line break, the last included: "A" and "B" become two lines
            // followed by a break.
            buyPromoGaugeDescriptionText.Text = string.Concat(gauge.ChestContent.Select(line => line + "\n"));
            return;
        }

        buyPromoGaugeDescriptionGroup.SetActive(false);
        buyPromoGaugePotentialCharactersGroup.SetActive(true);
        ShowText(buyPromoGaugeILEText, gauge.ImmortalContent);
        ShowText(buyPromoGaugeExclusiveText, gauge.ExclusiveContent);
        // Cards from the previous opening are removed first, or the new ones would be added after
        // them.
        buyPromoGaugePotentialCharactersLayout.DestroyChildren();
        foreach (var card in gauge.PotentialsCharacters)
            buyPromoGaugePotentialCharactersLayout.Add(new PotentialCharacterPrefab()).SetCard(card);
        // Show sets the table's visibility too, which undoes the hiding done by the other branch,
        // or hides the table when the gauge has no rates.
        buyPromoGaugeDropRatesGroup.Show(gauge.DropRates);
    }

    public void HideBuyPromoGaugePopup() => buyPromoGaugeMotionPopup.Hide();

    /// <summary>
    /// An empty text hides its label, so that no blank paragraph takes up room in the popup.
    /// </summary>
    private static void ShowText(Label label, string text)
    {
        label.SetActive(text.Length > 0);
        label.Text = text;
    }

    /// <summary>
    /// The card list and its notes start hidden and the description does not; ShowPromoGaugePopup
    /// settles which of them remain.
    /// </summary>
    protected override Node Build() =>
        Ui.Popup(Ui.Title("Spender's reward", TypeSize.Heading), HideBuyPromoGaugePopup, width: 1040,
            Ui.Stack(
                Ui.Paragraph().As(out buyPromoGaugeDescriptionText))
                .FillWidth().As(out buyPromoGaugeDescriptionGroup),
            Ui.Stack(
                Ui.List().Set(it => buyPromoGaugePotentialCharactersLayout = it.Content))
                .Height(360).FillWidth().Hidden().As(out buyPromoGaugePotentialCharactersGroup),
            new DropRatesTable().Hidden().As(out buyPromoGaugeDropRatesGroup),
            Ui.Paragraph().Colored(Palette.Act).Hidden().As(out buyPromoGaugeILEText),
            Ui.Paragraph().Colored(Palette.Power).Hidden().As(out buyPromoGaugeExclusiveText),
            Ui.Button("Open", () => OnBuy?.Invoke(), Tone.Action, icon: "gift").Named("open promo gauge"))
        .As(out buyPromoGaugeMotionPopup).Node;
}
