using Quellix.Net;
using Quellix.UI;

namespace Quellix.Collection;

/// <summary>
/// One card of the edited deck, at its deck level and state. Its level buttons move the card to the nearest level that
/// the player owns and has not used in the deck yet; an immortal copy is evolved or devolved on the server instead.
/// </summary>
public sealed partial class CardLineInDeckPrefab : Component
{
    private Action<CardLineInDeckPrefab>? onClickCb;
    private Action<CardLineInDeckPrefab>? onLongTouchCb;
    private Image? characterImg;
    private bool isBound;

    // An evolve or devolve is on its way: the buttons wait for its answer.
    private bool isWaiting;

    /// <summary>The very card of the deck's edit list.</summary>
    public CardInDeck Card { get; private set; } = null!;

    public bool IsMissing => missingBgImg.ActiveSelf;

    /// <summary>A line of a team deck, built from the cards on offer: what the player owns does not matter there.</summary>
    public bool IsTeamBattleLine { get; init; }

    public SlabButton PreviousEvoBtn => previousEvoBtn;

    public SlabButton NextEvoBtn => nextEvoBtn;

    private static DeckbuilderUI? Builder => DeckbuilderUI.Instance;

    private Card? CollectionCard => CardsDB.Instance.CollectionCards.GetValueOrDefault(Card.ID);

    private bool IsImmortal => Card.State == RarityConfig.STATE_IMMORTAL;

    public void SetCard(CardInDeck card, Action<CardLineInDeckPrefab>? onCardClicked, Action<CardLineInDeckPrefab>? onCardLongTouch)
    {
        Card = card;
        Node.Name = "card line " + card.ID;
        card.LoadCardData(() =>
        {
            if (IsDestroyed || !ReferenceEquals(Card, card))
                return;

            if (CollectionCard is { } held)
                card.CollectionData = held.CollectionData;
            (onClickCb, onLongTouchCb, isBound) = (onCardClicked, onCardLongTouch, true);
            Refresh();
        });
    }

    public void ResetCard(CardInDeck card)
    {
        Card = card;
        card.LoadCardData(() =>
        {
            if (!IsDestroyed && ReferenceEquals(Card, card))
                Refresh();
        });
    }

    public void Refresh()
    {
        if (IsDestroyed)
            return;

        clanImg.Picture = ClansMng.Instance.GetClanSpriteLow(Card.Clan);
        ShowPicture();
        nameText.Text = RichText.Escape(Card.Name);
        var evo = Card.GetEvo();
        powerText.Text = Raw.Text(evo.Power);
        damagesText.Text = Raw.Text(evo.Damages);
        starLayout.Show(Card, Card.Level, Card.State);
        prismaticImg.SetActive(Card.State == RarityConfig.STATE_PRISMATIC);
        immortalImg.SetActive(IsImmortal);
        RefreshLevelButtons();
        missingBgImg.SetActive(!IsTeamBattleLine
            && (IsBanned() || CollectionCard is { } held && held.CollectionData.GetOwnedForLevel(Card.Level, Card.State) <= 0));
    }

    /// <summary>Which levels are free changes with every card that enters or leaves the deck.</summary>
    public void RefreshLevelButtons()
    {
        if (!isBound || isWaiting)
            return;

        previousEvoBtn.Interactable = IsImmortal ? Card.Level > Card.LevelMin : GetAvailablePreviousLevel() != -1;
        nextEvoBtn.Interactable = IsImmortal ? Card.Level < Card.LevelMax : GetAvailableNextLevel() != -1;
    }

    /// <summary>The highest free level below this one, or -1.</summary>
    public int GetAvailablePreviousLevel()
    {
        if (CollectionCard is null || Card.Level <= Card.LevelMin)
            return -1;

        for (var level = Card.Level - 1; level >= Card.LevelMin; level--)
        {
            if (IsFree(level))
                return level;
        }

        return -1;
    }

    /// <summary>The lowest free level above this one, or -1; none for a card whose evolutions are not released yet.</summary>
    public int GetAvailableNextLevel()
    {
        if (CollectionCard is null || Card.Level >= Card.LevelMax)
            return -1;
        if (Card.IsZuvivaz && TolvikUtils.Timestamp < Card.NextEvoReleaseTime)
            return -1;

        for (var level = Card.Level + 1; level <= Card.LevelMax; level++)
        {
            if (IsFree(level))
                return level;
        }

        return -1;
    }

    public void OnClick() => onClickCb?.Invoke(this);

    public void OnLongTouch() => onLongTouchCb?.Invoke(this);

    public void OnPreviousLevel() => ChangeLevel(-1, GetAvailablePreviousLevel);

    public void OnNextLevel() => ChangeLevel(1, GetAvailableNextLevel);

    private void ChangeLevel(int step, Func<int> freeLevel)
    {
        if (!isBound)
            return;

        if (!IsImmortal)
        {
            var target = freeLevel();
            if (target == -1)
                return;

            Builder?.EditCardLevelFromDeckBuilder(this, target);
            Refresh();
            return;
        }

        (previousEvoBtn.Interactable, nextEvoBtn.Interactable, isWaiting) = (false, false, true);
        Action onDone = () => Evolved(step);
        if (step > 0)
            CollectionHandler.EvolveCard(Card, Card.Level, Card.State, 1, onDone, Refused);
        else
            CollectionHandler.DevolveCard(Card, Card.Level, Card.State, 1, onDone, Refused);
    }

    private void Refused()
    {
        isWaiting = false;
        Refresh();
    }

    private void Evolved(int step)
    {
        isWaiting = false;
        if (IsDestroyed)
            return;

        Builder?.EditCardLevelFromDeckBuilder(this, Card.Level + step);
        Refresh();
        if (CollectionView.Instance is { IsRunning: true } screen)
            screen.RefreshCardsWithID(Card.ID);
    }

    private bool IsFree(int level) =>
        CollectionCard!.CollectionData.GetOwnedForLevel(level, Card.State) > (Builder?.GetCardCountInCurrentDeck(Card.ID, level, Card.State) ?? 0);

    private bool IsBanned() =>
        Card.VOVBanned || Card.VOVMaxEvoBanned || Card.VOVTempBanned || Card.TourneyBanned || Card.TourneyMaxEvoBanned;

    // A new image each time, so that a picture still on its way cannot land on another level.
    private void ShowPicture()
    {
        characterImg?.Node.Destroy();
        characterImg = pictureWindow.Add(new Image { Fit = ImageFit.Cover }.Pivoted(CardFace.Focus).Fill());
        ImageAPI.LoadImage(this, CardFace.PictureAddress(Card, Card.Level, Card.State), characterImg);
    }
}
