/*
 * Runs the evolve panel of the card pop-up. The level, state, number of copies and direction are
 * held in fields; the panel's buttons change one of them and call RefreshEvolve, which redraws
 * from them. OnEvolve and OnDevolve send the change through CollectionHandler and hold
 * isChangingLevel until the answer or the failure comes back. On success the panel follows the
 * copies to their new level, and AfterLevelChange plays the effects and redraws.
 */
using Quellix.App;
using Quellix.Net;
using Quellix.UI;
using static Quellix.Records.RarityConfig;

namespace Quellix.Collection;

// Raising copies a level for experience and Didevir, and lowering immortal ones for free.
public partial class InfoCardView
{
    private const float EvolveFXTime = 2;
    private const float StormFlashTime = 1;

    private int evolveLevel = 1;
    private string evolveState = STATE_REGULAR;
    /// <summary>
    /// Kept from 1 up to the copies owned by the plus and minus buttons. It stays 1 even when none
    /// are owned; the evolve and devolve buttons are then disabled.
    /// </summary>
    private int copiesToEvolve = 1;
    private bool isDevolve;

    // One change of level at a time: a second click while the first is out would pay twice.
    private bool isChangingLevel;

    private int OwnedToEvolve => Card.CollectionData.GetOwnedForLevel(evolveLevel, evolveState);

    /// <summary>
    /// Worked out afresh on each read, so it follows the level, the copies and the reserve. With
    /// 500 experience per copy, 3 copies, a reserve of 1000 and a rate of 20, it takes 1000 from
    /// the reserve and charges (1500 - 1000) * 20 / 100 = 100 Didevir. Null while the client
    /// parameters are missing or when the table has no next level.
    /// </summary>
    private EvolvePrice? Price
    {
        get
        {
            var parameters = GameMng.Instance.ClientParameters;
            var reserve = PlayerMng.Instance.Player.XPReserve?.CurrentXP ?? 0;
            return parameters is null
                ? null
                : EvolvePrice.Of(parameters.EvoCostTable, parameters.DidevirFor100CharacterXP, reserve, evolveLevel, copiesToEvolve);
        }
    }

    public void OnEvolvePanel(int level, string state)
    {
        (evolveLevel, evolveState, copiesToEvolve) = (level, state, 1);
        ShowEvolve();
    }

    /// <summary>
    /// The card's drawing depends on level and state only, so callers that change just the copies
    /// or the direction pass true.
    /// </summary>
    public void RefreshEvolve(bool skipCardRefresh)
    {
        // Only immortal copies can go down, so a direction left over from them is dropped before
        // anything below reads it.
        if (evolveState != STATE_IMMORTAL)
            isDevolve = false;
        if (!skipCardRefresh)
            DrawCard(evolveLevel, evolveState);
        RefreshCurrencies();
        ShowStars(beforeEvoStarLayout, evolveLevel, evolveState);
        ShowStars(afterEvoStarLayout, TargetLevel(), evolveState);
        RefreshEvolveCopiesAndPrice();

        var owned = OwnedToEvolve;
        evolveButton.SetActive(!isDevolve);
        devolveButton.SetActive(isDevolve);
        swapEvolveButton.SetActive(evolveState == STATE_IMMORTAL);
        evolveTitle.Text = T._(isDevolve ? "Devolve" : "Evolve");
        // The swap button names the direction it leads to, the opposite of the title.
        swapEvolveButton.Label.Text = T._(isDevolve ? "Evolve" : "Devolve");
        // Regular copies need a known price before they can be sent. Immortal ones are free, so a
        // missing price doesn't block them.
        evolveButton.Interactable = owned > 0 && evolveLevel < Card.LevelMax && (evolveState == STATE_IMMORTAL || Price is not null);
        devolveButton.Interactable = owned > 0 && evolveLevel > Card.LevelMin;
        (CurrentLevel, CurrentState) = (evolveLevel, evolveState);
    }

    public void OnPreviousEvolve() => MoveEvolveLevel(-1);

    public void OnNextEvolve() => MoveEvolveLevel(1);

    public void AddCardToEvolve()
    {
        if (copiesToEvolve >= OwnedToEvolve)
            return;

        copiesToEvolve++;
        RefreshEvolve(skipCardRefresh: true);
    }

    public void RemoveCardToEvolve()
    {
        if (copiesToEvolve <= 1)
            return;

        copiesToEvolve--;
        RefreshEvolve(skipCardRefresh: true);
    }

    public void OnSwapEvolve()
    {
        isDevolve = !isDevolve;
        RefreshEvolve(skipCardRefresh: true);
    }

    public void OnEvolve()
    {
        if (isChangingLevel)
            return;

        var didevir = evolveState == STATE_IMMORTAL ? 0 : Price?.Didevir ?? 0;
        // The question is asked only when Didevir is charged. A change paid wholly from the
        // reserve, or a free one, goes out at once.
        if (didevir <= 0)
        {
            SendEvolve();
            return;
        }

        var question = T._("Evolving will cost {0} zembraz, continue?", TolvikText.GetCleanNumber(didevir));
        GenericPopupView.Instance.Show(T._("Caution"), question, SendEvolve);
    }

    public void OnDevolve()
    {
        if (isChangingLevel)
            return;

        isChangingLevel = true;
        CollectionHandler.DevolveCard(Card, evolveLevel, evolveState, copiesToEvolve, OnDevolveDone, OnLevelChangeFailed);
    }

    /// <summary>
    /// The level the copies would reach: with a maximum of 5, level 3 gives 4 when evolving and 2
    /// when devolving. At either end it returns the current level, so both star rows look alike.
    /// </summary>
    private int TargetLevel() => isDevolve switch
    {
        false when evolveLevel < Card.LevelMax => evolveLevel + 1,
        true when evolveLevel > Card.LevelMin => evolveLevel - 1,
        _ => evolveLevel,
    };

    private void ShowEvolve()
    {
        ColorTabs(ownedBtn);
        StartPanel(EvolvePanel);
        RefreshEvolve(skipCardRefresh: false);
    }

    private void RefreshEvolveCopiesAndPrice()
    {
        var owned = OwnedToEvolve;
        var atEnd = isDevolve ? evolveLevel <= Card.LevelMin : evolveLevel >= Card.LevelMax;
        var price = Price;
        var isFree = evolveState == STATE_IMMORTAL;
        copiesEvoText.Text = atEnd
            ? $"<size=32>{T._(isDevolve ? "Level min" : "Level max")}</size>"
            : owned == 0 ? "0" : $"{copiesToEvolve}<size=32>/{owned}</size>";

        // Includes the null check that the two price texts below rely on. The cost row and the
        // free text are never shown together; at the last level, or with no copies owned, the cost
        // row shows zeros.
        var showsPrice = !atEnd && owned > 0 && !isFree && price is not null;
        evoCostGroup.SetActive(showsPrice || atEnd || owned == 0);
        evoFreeText.SetActive(!atEnd && owned > 0 && isFree);
        xpCostEvoText.Text = showsPrice ? TolvikText.GetCleanNumber(price!.Value.FromReserve) : "0";
        didevirCostEvoText.Text = showsPrice ? TolvikText.GetCleanNumber(price!.Value.Didevir) : "0";
    }

    /// <summary>
    /// Stops at both ends without wrapping round. The copies go back to 1 because the other level
    /// may have fewer of them.
    /// </summary>
    private void MoveEvolveLevel(int step)
    {
        var level = evolveLevel + step;
        if (level < Card.LevelMin || level > Card.LevelMax)
            return;

        (evolveLevel, copiesToEvolve) = (level, 1);
        RefreshEvolve(skipCardRefresh: false);
    }

    private void SendEvolve()
    {
        // Checked again because the confirmation may be answered after another change has started.
        if (isChangingLevel)
            return;

        isChangingLevel = true;
        CollectionHandler.EvolveCard(Card, evolveLevel, evolveState, copiesToEvolve, OnEvolveDone, OnLevelChangeFailed);
    }

    private void OnLevelChangeFailed() => isChangingLevel = false;

    private void OnEvolveDone()
    {
        isChangingLevel = false;
        // Follows the evolved copies. The card already holds its new counts here, so the redraw
        // shows them.
        evolveLevel++;
        // Below the maximum the plain sound plays; on reaching it, immortal copies get the jingle
        // and others the max sound.
        var sound = evolveLevel < Card.LevelMax ? "card_evolve" : evolveState == STATE_IMMORTAL ? "jingle_vs_immortal" : "card_evolve_max";
        AfterLevelChange(sound);
        ShownCollection?.RefreshCardsWithID(Card.ID);
        EditingDeckbuilder?.RefreshDisplayedCards();
    }

    private void OnDevolveDone()
    {
        isChangingLevel = false;
        evolveLevel--;
        AfterLevelChange(evolveLevel == Card.LevelMin ? "card_evolve_max" : "card_evolve");
        ShownCollection?.RefreshCardsWithID(Card.ID);
    }

    private void AfterLevelChange(string sound)
    {
        SoundMng.Instance.PlaySFX(sound);
        // Drops the timer of an earlier change, which would otherwise hide the new effect before
        // its two seconds are over.
        Tween.Cancel(cardEvolveFX);
        cardEvolveFX.SetActive(false);
        cardEvolveFX.SetActive(true);
        Tween.Delay(cardEvolveFX, EvolveFXTime, () => cardEvolveFX.SetActive(false));
        // Must come before the refresh, which draws this number and the price made from it.
        copiesToEvolve = 1;
        RefreshEvolve(skipCardRefresh: false);
        cardStormFX.SetActive(true);
        Tween.Delay(cardStand.Mount, StormFlashTime, () => cardStormFX.SetActive(false));
    }

    /// <summary>
    /// Star n is child n - 1 and must carry an Image. With a maximum of 3 and level 2, stars 1 and
    /// 2 are lit, 3 is unlit and later ones are hidden. A level above the maximum still shows its
    /// stars.
    /// </summary>
    private void ShowStars(Node layout, int level, string state)
    {
        var assets = CommonAssetsMng.Instance;
        for (var number = 1; number <= layout.Children.Count; number++)
        {
            var star = layout.Children[number - 1].Get<Image>()!;
            star.SetActive(number <= Math.Max(level, Card.LevelMax));
            star.Picture = number <= level ? assets.GetStarSprite(Card.Rarity, state) : assets.GetStarOffSprite();
        }
    }
}
