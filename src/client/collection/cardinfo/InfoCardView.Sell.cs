/*
 * Runs the sale panel, from the choice of level, quantity, buyer and price to the request sent
 * through MarketHandler. The steppers change the sell fields and call RefreshSell, which redraws
 * the panel from them. OnSell then takes one of three paths: a sale to Mirva asks once and goes to
 * the bank, an immortal card first needs a certificate, and other cards go straight to AskToSell
 * and SendSale. Requests end in OnSaleDone or OnSaleFailed, which release isSelling. The bank's
 * price is fetched on opening and again by CheckRefreshBankValue while the panel stays current.
 */
using System.Globalization;
using Quellix.App;
using Quellix.Economy;
using Quellix.Net;
using Quellix.UI;
using static Quellix.Records.RarityConfig;

namespace Quellix.Collection;

// Selling copies to everybody, to one player or to Mirva.
public partial class InfoCardView
{
    private const int PublicSale = 0;
    private const int PrivateSale = 1;
    private const int MirvaSale = 2;
    private const int SaleTypes = 3;
    private const string Mirva = "Mirva";

    private int sellLevel = 1;
    private string sellState = STATE_REGULAR;
    /// <summary>
    /// Stays at 1 or more even when no copy is owned, since Total divides by it.
    /// </summary>
    private int copiesToSell = 1;
    private int sellType = PublicSale;
    /// <summary>
    /// Set while a sale request is under way, so a second confirmation sends nothing. The callbacks
    /// and OnDisable clear it.
    /// </summary>
    private bool isSelling;
    private Coroutine? checkRefreshBankValueCr;

    private int OwnedToSell => Card.CollectionData.GetOwnedForLevel(sellLevel, sellState);

    private long MirvaPrice => Card.BankData.GetPriceForState(sellState);

    private bool IsToPlayers => sellType != MirvaSale;

    public void OnSellPanel(int level, string state)
    {
        (sellLevel, sellState, copiesToSell) = (level, state, 1);
        ShowSell();
    }

    /// <summary>
    /// skipCardRefresh spares the card its fly-in, which DrawCard starts each time, when only the
    /// quantity, buyer or price changes.
    /// </summary>
    public void RefreshSell(bool skipCardRefresh, bool skipCurrencyRefresh)
    {
        if (!skipCardRefresh)
            DrawCard(sellLevel, sellState);
        if (!skipCurrencyRefresh)
            RefreshCurrencies();
        ShowStars(sellStarLayout, sellLevel, sellState);
        sellTypeText.Text = sellType switch
        {
            PublicSale => T._("Public"),
            MirvaSale => T._("To Mirva"),
            _ => T._("To a player"),
        };
        sellToInput.SetActive(sellType == PrivateSale);

        var owned = OwnedToSell;
        sellPriceInput.SetActive(owned > 0 && IsToPlayers);
        sellPriceText.SetActive(owned == 0 || !IsToPlayers);
        if (owned == 0)
        {
            copiesSellText.Text = sellPriceText.Text = sellTotalPriceText.Text = "0";
        }
        else
        {
            copiesSellText.Text = $"{copiesToSell}<size=32>/{owned}</size>";
            sellPriceText.Text = TolvikText.GetCleanNumber(MirvaPrice);
            // The price is per card. Text that ParsePrice refuses gives null, and the total then
            // reads "-".
            var unit = IsToPlayers ? ReadPrice() : MirvaPrice;
            sellTotalPriceText.Text = unit is { } price ? TolvikText.GetCleanNumber(Total(price, copiesToSell)) : "-";
        }

        // A legendary card can be sold to Mirva but not to players.
        sellButton.Interactable = owned > 0 && (!IsToPlayers || Card.Rarity != RARITIES.LEGENDARY);
        (CurrentLevel, CurrentState) = (sellLevel, sellState);
    }

    public void OnPreviousSell() => MoveSellLevel(-1);

    public void OnNextSell() => MoveSellLevel(1);

    /// <summary>
    /// Two steps forward out of three are one step back: 0 becomes 2, and 2 becomes 1. A step of -1
    /// would turn 0 into -1, because the remainder keeps its sign in C#.
    /// </summary>
    public void OnPreviousSellType() => CycleSellType(SaleTypes - 1);

    public void OnNextSellType() => CycleSellType(1);

    public void AddCardToSell()
    {
        if (copiesToSell >= OwnedToSell)
            return;

        copiesToSell++;
        RefreshSell(skipCardRefresh: true, skipCurrencyRefresh: false);
    }

    public void RemoveCardToSell()
    {
        if (copiesToSell <= 1)
            return;

        copiesToSell--;
        RefreshSell(skipCardRefresh: true, skipCurrencyRefresh: false);
    }

    public void OnSell()
    {
        if (isSelling)
            return;

        if (!IsToPlayers)
        {
            SellToMirva();
            return;
        }

        if (ReadPrice() is not { } price)
        {
            ErrorsHandler.ShowError(T._("Type a price of at least 1 Didevir, in whole numbers."));
            return;
        }

        if (sellState == STATE_IMMORTAL)
            ChooseCertificate(price);
        else
            AskToSell(price, MarketHandler.NoSerial);
    }

    /// <summary>A whole number of at least 1, or null.</summary>
    private static long? ParsePrice(string typed) =>
        long.TryParse(typed.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var price) && price >= 1 ? price : null;

    /// <summary>
    /// Stops at long.MaxValue instead of overflowing. For 2 copies the limit is
    /// 4611686018427387903; a price of 5000000000000000000 exceeds it, so the total shown is
    /// long.MaxValue.
    /// </summary>
    private static long Total(long price, int copies) => price > long.MaxValue / copies ? long.MaxValue : price * copies;

    /// <summary>
    /// NumberStyles.None in ParsePrice accepts digits only, so "1 000", "1,000", "+5" and "2.5"
    /// give null, as do an empty field, 0 and a number beyond long. Spaces around the digits are
    /// trimmed first.
    /// </summary>
    private long? ReadPrice() => ParsePrice(sellPriceInput.Text);

    private void ShowSell()
    {
        ColorTabs(ownedBtn);
        GameMng.Instance.ClientParameters?.CalculateNextBankValueRefresh();
        StartPanel(SellPanel);
        var marketPrice = Card.MarketData.GetPriceForState(sellState);
        // Filled before RefreshSell, which reads it for the total. Mirva's price is used when the
        // market has none, and the invariant format is one ParsePrice can read back.
        sellPriceInput.Text = (marketPrice >= 1 ? marketPrice : MirvaPrice).ToString(CultureInfo.InvariantCulture);

        // Drawn at once from what is held, and again when the bank's price comes.
        RefreshSell(skipCardRefresh: false, skipCurrencyRefresh: false);
        RefreshBankValue();
    }

    private void RefreshBankValue()
    {
        // The answer may come after another card was opened or another panel chosen; it then
        // redraws nothing.
        var shown = Card;
        CardsDB.Instance.CardBankPrice(shown, () =>
        {
            if (ReferenceEquals(Card, shown) && currentPanelShown == SellPanel)
                RefreshSell(skipCardRefresh: true, skipCurrencyRefresh: false);
        });
    }

    private Routine CheckRefreshBankValue()
    {
        while (Node.ActiveInTree && currentPanelShown == SellPanel)
        {
            if (GameMng.Instance.ClientParameters?.IsNowTimeToRefreshBankValues() == true)
                RefreshBankValue();
            yield return Wait.Seconds(1);
        }
    }

    private void MoveSellLevel(int step)
    {
        // Stops at the ends, unlike the lore arrows, which wrap. The quantity returns to 1 because
        // the new level has its own owned count, possibly 0.
        var level = sellLevel + step;
        if (level < Card.LevelMin || level > Card.LevelMax)
            return;

        (sellLevel, copiesToSell) = (level, 1);
        RefreshSell(skipCardRefresh: false, skipCurrencyRefresh: false);
    }

    private void CycleSellType(int step)
    {
        sellType = (sellType + step) % SaleTypes;
        RefreshSell(skipCardRefresh: true, skipCurrencyRefresh: false);
    }

    private string Recipient => sellToInput.Text.Trim();

    private void AskToSell(long price, int serial)
    {
        var (name, typed, recipient) = (RichText.Escape(Card.Name), TolvikText.GetCleanNumber(price), RichText.Escape(Recipient));
        // A certificate stands for one copy, so an immortal sale has quantity 1 whatever
        // copiesToSell says.
        var isImmortal = serial != MarketHandler.NoSerial;
        var quantity = isImmortal ? 1 : copiesToSell;
        var (title, question) = (sellType, isImmortal) switch
        {
            (PublicSale, false) => (T._("Sell to public"),
                T._("Put x{0} {1} level {2} for {3} per card in the public market?", quantity, name, sellLevel, typed)),
            (PublicSale, true) => (T._("Sell to public"), T._(
                "Are you really sure you want to sell your {0} Duzezezo Dizuri Zozezov #{1} at level {2} for {3} in the public market?",
                name, serial, sellLevel, typed)),
            (_, false) => (T._("Sell to {0}", recipient),
                T._("Sell x{0} {1} level {2} for {3} per card to {4}?", quantity, name, sellLevel, typed, recipient)),
            (_, true) => (T._("Sell to {0}", recipient), T._(
                "Are you really sure you want to sell your {0} Duzezezo Dizuri Zozezov #{1} at level {2} for {3} to {4}?",
                name, serial, sellLevel, typed, recipient)),
        };
        GenericPopupView.Instance.Show(title, question, () => SendSale(quantity, serial));
    }

    private void SendSale(int quantity, int serial)
    {
        // The price as it reads when the player says yes.
        if (isSelling || ReadPrice() is not { } price)
            return;

        isSelling = true;
        if (sellType == PublicSale)
            MarketHandler.SellCard(Card, sellLevel, sellState, quantity, price, () => OnSaleDone(serial), OnSaleFailed, serial);
        else
            MarketHandler.SellCardToTarget(
                Card, sellLevel, sellState, quantity, price, Recipient, () => OnSaleDone(serial), OnSaleFailed, serial);
    }

    private void ChooseCertificate(long price)
    {
        if (PlayerMng.Instance.Player.ImmortalCertificates is not { } certificates)
            return;

        var serials = certificates.Where(paper => paper.CharacterID == Card.ID).Select(paper => paper.Serial).ToList();
        if (serials.Count == 0)
            return;

        var options = serials.Select(serial => T._("Sell card with Certificate #{0}", serial));
        // The options keep the order of serials, so the chosen index leads back to its serial.
        GenericSelectorPopup.Instance.ShowOptions(options, 0, chosen => AskToSell(price, serials[chosen]));
    }

    private void SellToMirva()
    {
        if (sellState == STATE_IMMORTAL)
        {
            ErrorsHandler.ShowError(T._("You can't sell Duzezezo Dizuri Zozezov cards to {0}", Mirva));
            return;
        }

        var question = T._("Sell x{0} {1} level {2} for {3} to Mirva?",
            copiesToSell, RichText.Escape(Card.Name), sellLevel, TolvikText.GetCleanNumber(MirvaPrice));
        GenericPopupView.Instance.Show(T._("Sell to mirva"), question, () =>
        {
            // Tested again because the answer to the pop-up comes after OnSell's own test.
            if (isSelling)
                return;

            isSelling = true;
            MarketHandler.SellCardToBank(Card, sellLevel, sellState, copiesToSell, () => OnSaleDone(MarketHandler.NoSerial), OnSaleFailed);
        });
    }

    /// <summary>
    /// Quantity and price stay as they were, ready for another try.
    /// </summary>
    private void OnSaleFailed() => isSelling = false;

    private void OnSaleDone(int serial)
    {
        isSelling = false;
        // Back to 1 before the redraw, as fewer copies may be left than were just sold: with 5
        // owned and 4 sold, the count would otherwise read 4 of 1.
        copiesToSell = 1;
        RefreshSell(skipCardRefresh: true, skipCurrencyRefresh: sellType == MirvaSale);
        // Comes after RefreshSell, which makes the copy sold the current one that this test reads.
        RefreshMissingEffect();
        AnimateCardAway();
        ShownCollection?.RefreshCardsWithID(Card.ID);
        // A sale with a certificate changes which ones the player holds, so the list is loaded
        // anew for ChooseCertificate. The result is dropped if there is no player by then.
        if (serial != MarketHandler.NoSerial)
            CollectionHandler.LoadImmortalCertificates(certificates => PlayerMng.Instance.PlayerOrNull?.ImmortalCertificates = certificates);
    }
}
