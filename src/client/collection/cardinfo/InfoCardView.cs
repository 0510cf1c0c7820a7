/*
 * Opens, fills and closes the pop-up for one card. ShowCardInfos resets the texts, remembers the
 * card and loads its data; OnCardLoaded then draws it through SetCard, writes the texts and opens
 * the first panel. Card, CurrentLevel and CurrentState say which copy is shown, and SetCard
 * changes them while keeping the drawing, ability, stars and bounce in step. Hide slides
 * everything out and reports the last copy shown, while OnDisable puts the state back for the next
 * opening.
 */
using System.Globalization;
using Quellix.App;
using Quellix.Economy;
using Quellix.Progression;
using Quellix.Rifts;
using Quellix.Teams.Deck;
using Quellix.UI;
using static Quellix.Records.RarityConfig;

namespace Quellix.Collection;

/// <summary>
/// The detail pop-up of one card, for every screen: the card at a level and edition with its texts, and the panels of
/// its infos, the copies owned, evolution, sale and the market, switched by tabs.
/// </summary>
public sealed partial class InfoCardView : Component, IOfferList
{
    public const string RedirectNew = "#new";
    public const string RedirectInfos = "#infos";
    public const string RedirectOwned = "#owned";
    public const string RedirectMarket = "#market";

    private const string NoPanel = "none";
    private const string InfosPanel = "infos";
    private const string OwnedPanel = "owned";
    private const string EvolvePanel = "evolve";
    private const string SellPanel = "sell";
    private const string MarketPanel = "market";

    private const float CanEvolveDelay = 1;
    private const float CanEvolveTime = 2;
    private const float NewTextDelay = 0.3f;
    private const float NewTextTime = 2;
    private const float NewTextScale = 4;

    /// <summary>
    /// Written by ShowPanel when a panel comes in, not when it is asked for, so during a slide out
    /// it still names the old one.
    /// </summary>
    private string currentPanelShown = NoPanel;
    private Action<Card, int, string>? onHide;
    private Action? onOwnedCardsLoaded;
    private CardBoost? currentCardBoost;
    private Coroutine? boosterTimerCr;

    public static InfoCardView Instance => Sole<InfoCardView>();

    public static InfoCardView? InstanceOrNull => SoleOrNull<InfoCardView>();

    /// <summary>The collection screen while it is on show behind the pop-up.</summary>
    internal static CollectionView? ShownCollection =>
        CollectionView.Instance is { IsRunning: true, Node.ActiveInTree: true } view ? view : null;

    /// <summary>The collection's deck builder while it edits a deck.</summary>
    internal static DeckbuilderUI? EditingDeckbuilder =>
        ShownCollection is not null && DeckbuilderUI.Instance is { } builder && builder.IsEditingDeck() ? builder : null;

    /// <summary>The pop-up while it is shown and taking clicks.</summary>
    public static InfoCardView? Running => InstanceOrNull is { IsRunning: true, Node.ActiveInTree: true } view ? view : null;

    /// <summary>Null until a card is shown.</summary>
    public Card Card { get; private set; } = null!;

    public int CurrentLevel { get; private set; }

    public string CurrentState { get; private set; } = STATE_REGULAR;

    /// <summary>
    /// Swaps the ability and clan bonus for the first two faction bonuses, and the clan group for
    /// the faction group.
    /// </summary>
    public bool IsRiftMode { get; private set; }

    public string CurrentPanelShown => currentPanelShown;

    public Node OwnedCardsLayout => ownedCardsLayout.Content;

    /// <summary>The ability of the level drawn, beside the card.</summary>
    public Label AbilityText => abilityText;

    /// <summary>Runs once, a moment after the owned copies are next listed.</summary>
    public Action? OnOwnedCardsLoaded
    {
        // Assigning replaces a callback still waiting, and null drops it.
        set => onOwnedCardsLoaded = value;
    }

    private bool IsAnyOwned => Card.CollectionData.TotalOwned > 0;

    /// <param name="redirect">The first panel: <see cref="RedirectNew"/>, <see cref="RedirectOwned"/>, <see cref="RedirectMarket"/>; infos otherwise.</param>
    /// <param name="level">0 shows the best copy owned.</param>
    /// <param name="callbackOnClose">Given the level and state shown when the pop-up closes; it replaces that of an earlier opening.</param>
    public void ShowCardInfos(
        Card c, string redirect = "", int level = 0, string state = STATE_REGULAR, bool riftMode = false,
        Action<Card, int, string>? callbackOnClose = null)
    {
        if (state == STATE_IMMORTAL)
            SoundMng.Instance.PlaySFX("reveal_immortal_epic");
        // Over the team deck builder the cards are the team battle's, not the player's: only their information shows.
        var infosOnly = TeamBattleDeckBuilderView.Instance is { IsShown: true };
        ownedBtn.SetActive(!infosOnly);
        marketBtn.SetActive(!infosOnly);
        // Read from c because Card still holds the previous card here, or null on a first opening.
        ownedBtn.Interactable = c.CollectionData.TotalOwned > 0;
        ShowBaseInfosPanel();
        motionPopup.Show();
        IsRiftMode = riftMode;
        // Set before loading so that the callback can compare: if A is opened and then B before A
        // has loaded, the answer for A is ignored and only B is drawn.
        Card = c;
        c.LoadCardData(() =>
        {
            if (ReferenceEquals(Card, c) && !IsDestroyed)
                OnCardLoaded(c, redirect, level, state, callbackOnClose);
        });

        if (CardsDB.Instance.CardsBoosts.GetValueOrDefault(c.ID) is { } boost)
            ShowCurrentBoost(boost);
        else
            boostGroup.SetActive(false);
        FirebaseMng.Instance.LogEvent("view_ui", "ui_name", nameof(InfoCardView));
    }

    public void Hide()
    {
        DespawnCard();
        StartPanel(NoPanel);
        motionPopup.Hide(() =>
        {
            newCharacterText.SetActive(false);
            // Reports the copy last drawn, which may differ from the one the pop-up was opened
            // with.
            onHide?.Invoke(Card, CurrentLevel, CurrentState);
        });
        HideLoreInfosPanel();
    }

    /// <summary>Draws the card. With level 0, the best copy owned: its highest level, then its best edition there.</summary>
    public void SetCard(Card c, int level, string state)
    {
        Card = c;
        // A level of 0 also overrides the state given. BestOwned settles the edition first and the
        // level second: if GetHighestStateOwned names an edition owned only at level 2, level 2 is
        // shown even when another edition is owned at 5.
        if (level <= 0)
            (level, state) = BestOwned(c);
        (CurrentLevel, CurrentState) = (level, state);
        // In rift mode DrawCard leaves abilityText alone, and the faction bonuses depend on
        // CurrentState, so both texts are written here after the state is set.
        if (IsRiftMode)
            ShowBaseInfos();
        DrawCard(level, state);
        factionGroup.SetActive(IsRiftMode);
        clanGroup.SetActive(!IsRiftMode);
        RefreshLoreStars();
        loreInfosBounce.Enabled = level == c.LevelMax;
    }

    /// <summary>Shades the card when the player owns no copy at the level and edition shown.</summary>
    public void RefreshMissingEffect()
    {
        // The count is for this exact pair, so level 3 is shaded for a player who owns only level
        // 4.
        if (Card.CollectionData.GetOwnedForLevel(CurrentLevel, CurrentState) > 0)
            cardPrefab.CancelPlayedEffect();
        else
            cardPrefab.ForcePlayedEffect();
    }

    public void RefreshCurrencies()
    {
        var player = PlayerMng.Instance.Player;
        var reserve = player.XPReserve ?? new XPReserve(null);
        didevirText.Text = TolvikText.GetCleanNumber(player.Didevir);
        xpText.Text = $"{TolvikText.GetCleanNumber(reserve.CurrentXP)}<size=24>/{TolvikText.GetCleanNumber(reserve.MaxXP)}</size>";
        // A sale can take the last copy, so the tab is checked again with each refresh.
        ownedBtn.Interactable = IsAnyOwned;
    }

    public void OnInfos()
    {
        ClearMarket();
        ClearOwned();
        ShowInfos();
    }

    /// <summary>
    /// Wraps around: with levels 1 to 5, the next after 5 is 1, and the previous before 1 is 5. The
    /// edition stays, so the level reached may be one not owned, which is drawn shaded.
    /// </summary>
    public void OnNextLoreEvo() => SetCard(Card, CurrentLevel >= Card.LevelMax ? Card.LevelMin : CurrentLevel + 1, CurrentState);

    public void OnPreviousLoreEvo() => SetCard(Card, CurrentLevel <= Card.LevelMin ? Card.LevelMax : CurrentLevel - 1, CurrentState);

    public void OnRiftSwitch()
    {
        IsRiftMode = !IsRiftMode;
        riftSwitchBtn.IsChosen = IsRiftMode;
        // On leaving rift mode, DrawCard inside SetCard restores the ability, but the clan bonus
        // comes back only with ShowBaseInfos below.
        SetCard(Card, CurrentLevel, CurrentState);
        ShowBaseInfos();
    }

    public void OnClickFaction() => LinkURL.OpenPage("/game/characters/list.php");

    public void OnXPCurrency() => XPToolTipView.Instance.Show();

    public void OnDidevirCurrency() => DidevirToolTipView.Instance.Show();

    protected override void OnDisable()
    {
        Coroutines.SecureStop(ref boosterTimerCr);
        Coroutines.SecureStop(ref showPanelCr);
        Coroutines.SecureStop(ref checkRefreshBankValueCr);
        // Without this the next opening would start by sliding out a panel that is no longer on
        // show. isSelling is cleared below as well, so a sale still unanswered does not block the
        // next opening.
        currentPanelShown = NoPanel;
        foreach (var panel in Panels.Values)
            panel.SetActive(false);
        (isChangingLevel, isSelling) = (false, false);
    }

    private static (int Level, string State) BestOwned(Card c)
    {
        if (c.CollectionData.TotalOwned == 0)
            return (c.LevelMin, STATE_REGULAR);

        var state = c.CollectionData.GetHighestStateOwned();
        return (c.CollectionData.GetHighestOwnedForState(state), state);
    }

    private void OnCardLoaded(Card c, string redirect, int level, string state, Action<Card, int, string>? callbackOnClose)
    {
        // Comes first, because the calls below read CurrentLevel and CurrentState.
        SetCard(c, level, state);
        FlashCanEvolve();
        ShowBaseInfos();
        switch (redirect)
        {
            case RedirectNew:
                ShowNewCardAnimation();
                ShowInfos();
                break;
            // With no copy owned the guard fails and the default opens the infos, which also
            // serves RedirectInfos, an empty redirect and unknown ones.
            case RedirectOwned when IsAnyOwned:
                ShowOwned();
                break;
            case RedirectMarket:
                ShowMarket();
                break;
            default:
                ShowInfos();
                break;
        }

        onHide = callbackOnClose;
    }

    private void DrawCard(int level, string state)
    {
        cardPrefab.SetCard(Card, level, state, infoCard: true);
        RefreshMissingEffect();
        cardPrefab.Levitation.SetShouldMoveWhenHovering(false);
        SpawnCard();

        // The ability is the level's, so it follows an evolution or a change of the level shown.
        if (!IsRiftMode)
            abilityText.Text = Card.GetEvo(level).GetCurrentAbility()?.LongDescription ?? "";
    }

    private void FlashCanEvolve()
    {
        Tween.Cancel(cardCanEvolveFX);
        cardCanEvolveFX.SetActive(false);
        if (CurrentLevel >= Card.LevelMax)
            return;

        // Both delays count from now, so the effect shows from 1 to 3 seconds. They hang on the
        // same node, so the cancel above ends both when another card is opened first.
        Tween.Delay(cardCanEvolveFX, CanEvolveDelay, () => cardCanEvolveFX.SetActive(true));
        Tween.Delay(cardCanEvolveFX, CanEvolveDelay + CanEvolveTime, () => cardCanEvolveFX.SetActive(false));
    }

    private void ShowBaseInfos()
    {
        if (IsRiftMode)
            ShowFactionBonuses();
        else
            bonusText.Text = Card.Clan?.GetCurrentBonus()?.LongDescription ?? "";
        nameText.Text = RichText.Escape(Card.Name);
        var artist = RichText.Escape(Card.Artist?.Name ?? "");
        artistNameText.Text = $"<size=80%>{T._("Art by")} </size><color=#F2A502>{artist}</color>";
        // Hidden for a card without an artist, as the line would otherwise read only "Art by".
        artistNameText.SetActive(artist.Length > 0);
    }

    private void ShowFactionBonuses()
    {
        var tiers = RiftMng.Instance.GetFaction(Card.FactionID)?.Bonuses ?? [];
        // Both lines need a tier, so a faction with just 1 counts as having no bonus, as does an
        // unknown faction. Tiers after the second are not shown here.
        if (tiers.Count < 2)
        {
            abilityText.Text = bonusText.Text = T._("No Faction Bonus");
            return;
        }

        abilityText.Text = DescribeTier(tiers[0]);
        bonusText.Text = DescribeTier(tiers[1]);
    }

    private string DescribeTier(RiftFactionBonus tier) => RiftConfig.GetFactionTierDescription(tier, CurrentState != STATE_REGULAR);

    private void ShowCurrentBoost(CardBoost boost)
    {
        // Set before the countdown starts, which ends at once if its boost is not the current one.
        currentCardBoost = boost;
        boostGroup.SetActive(true);
        boostTypeText.Text = T._(boost.BoostType == "didevir" ? "Didevir boost!" : "XP Boost!");
        boostMultiplierText.Text = $"<size=32>x</size>{boost.Multiplier}";
        boostModeListText.Text = $"<color=white>{T._("IN")}</color> " + string.Join(" <color=white>|</color> ", boost.Battlerules.Select(rule => T._(rule)));
        Coroutines.SecureStart(CountDownBoost(boost), ref boosterTimerCr);
    }

    private Routine CountDownBoost(CardBoost boost)
    {
        // Ends when the group is hidden, another boost takes over or the pop-up leaves the screen.
        while (boostGroup.ActiveSelf && ReferenceEquals(currentCardBoost, boost) && Node.ActiveInTree)
        {
            // With an end at 100, the group stays during second 100 and goes at the first pass
            // that reads 101 or more.
            if (boost.EndTimestamp < TolvikUtils.Timestamp)
            {
                boostGroup.SetActive(false);
                yield break;
            }

            var left = TolvikText.GetTimerTextFromTimestamp(boost.EndTimestamp, fullText: false, customSize: -1, includeDays: false);
            boostEndTimerText.Text = $"<color=white>{T._("Ends in")}</color> {left}";
            yield return Wait.Seconds(1);
        }
    }

    private void ShowInfos()
    {
        RefreshCurrencies();
        ColorTabs(infosBtn);
        StartPanel(InfosPanel);
        var faction = RiftMng.Instance.GetFaction(Card.FactionID);
        factionIconImg.Picture = Resources.Pictures.Find("factions/" + RiftConfig.GetFactionName(Card.FactionID));
        // An unknown faction leaves its text empty, as a missing clan does for the name and
        // biography below.
        factionBioText.Text = faction?.Description ?? "";
        bioText.Text = RichText.Escape(Card.Biography);
        clanIconImg.Picture = ClansMng.Instance.GetClanSpriteLow(Card.Clan);
        clanNameText.Text = RichText.Escape(Card.Clan?.Name ?? "");
        clanBioText.Text = RichText.Escape(Card.Clan?.Biography ?? "");
    }

    private void ShowNewCardAnimation()
    {
        SoundMng.Instance.PlaySFX($"rift_factionjingle_{Card.FactionID}_*");
        // Hide switches this off again once the pop-up has closed.
        newCharacterText.SetActive(true);

        // Once the pop-up has unfolded, so that it rises from the card.
        Tween.Delay(newCharacterText, NewTextDelay, () => GenericFXsUI.Instance.SpawnFadingTextFromUICameraPosition(
            T._("NEW"), goUp: true, TEXT_COLOR.INCREASE, cardStand.Node.Position, NewTextTime, NewTextScale, alternate: true));
    }

    private void ColorTabs(SlabButton active)
    {
        // Compares each tab with the one given, so the others go dark in the same pass. The sale
        // panel has no tab of its own and passes ownedBtn.
        foreach (var tab in (SlabButton[])[infosBtn, ownedBtn, marketBtn])
            tab.IsChosen = tab == active;
    }
}
