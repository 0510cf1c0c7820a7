using Quellix.App;
using Quellix.Collection;
using Quellix.UI;

namespace Quellix.Teams.Deck;

/// <summary>
/// The foot of the team deck builder: the deck's lines, its cards and stars counters, and the send button, which
/// gives way to the count of sent decks once the server holds this one. It slides up and down, leaving a sliver.
/// </summary>
public sealed partial class TeamDeckPanel : Component
{
    public const int DeckSize = 8;
    public const int MaxStars = 25;

    private const string TooFewOrManyColor = "<color=#FF0600>";
    private const float LineGrowTime = 0.5f;
    private const float LineShrinkTime = 0.24f;
    private const float PopGrowTime = 0.3f;
    private const float PopStayTime = 1;
    private const float PopFadeTime = 0.4f;
    private const float PopDrop = 10;
    private const float SlideTime = 1;

    private readonly List<CardLineInDeckPrefab> cardsInDeck = [];
    private readonly Action<CardLineInDeckPrefab> onLineClicked;
    private readonly Action<CardLineInDeckPrefab> onLineLongTouch;
    private Tween? bottomPanelTween;
    private bool wasValid;

    /// <param name="onSend">The send button.</param>
    public TeamDeckPanel(Action onSend, Action onAutoDeck, Action<CardLineInDeckPrefab> onLineClicked, Action<CardLineInDeckPrefab> onLineLongTouch)
    {
        (this.onSend, this.onAutoDeck, this.onLineClicked, this.onLineLongTouch) = (onSend, onAutoDeck, onLineClicked, onLineLongTouch);
    }

    public IReadOnlyList<CardLineInDeckPrefab> Lines => cardsInDeck;

    /// <summary>What the lines on show count, a line that is shrinking away included.</summary>
    public int CardsCount { get; private set; }

    public int StarsCount { get; private set; }

    public bool IsRaised { get; private set; }

    public SlabButton SendButton => validateDeckButton;

    public Label CardsCountText => deckCardsCountText;

    public Label StarsCountText => deckStarsCountText;

    public Label DeckSentText => deckSentText;

    /// <summary>Whether the counts allow sending.</summary>
    public bool IsValid => CardsCount == DeckSize && StarsCount <= MaxStars;

    public void Clear()
    {
        deckCardsLayout.Content.DestroyChildren();
        cardsInDeck.Clear();
        (CardsCount, StarsCount) = (0, 0);
        wasValid = false;
    }

    public CardLineInDeckPrefab AddLine(CardInDeck card, bool withAnim)
    {
        var line = deckCardsLayout.Content.Add(new CardLineInDeckPrefab { IsTeamBattleLine = true });
        line.SetCard(card, onLineClicked, onLineLongTouch);

        // The level is chosen in the card pop-up here: the line's own buttons edit the collection's decks.
        line.PreviousEvoBtn.SetActive(false);
        line.NextEvoBtn.SetActive(false);
        cardsInDeck.Add(line);
        CardsCount++;
        StarsCount += card.Level;
        if (!IsRaised)
            AnimateCounters();
        SoundMng.Instance.PlaySFX("add_deck");
        if (withAnim && IsRaised)
            line.Node.Scaled(0).ScaleTo(1, LineGrowTime).Eased(Ease.OutBounce);
        return line;
    }

    /// <param name="onCounted">Runs once the counts no longer hold the line.</param>
    public void RemoveLine(CardLineInDeckPrefab line, bool withAnim, Action onCounted)
    {
        SoundMng.Instance.PlaySFX("remove_deck");
        cardsInDeck.Remove(line);
        if (withAnim && IsRaised)
        {
            line.Node.ScaleTo(0, LineShrinkTime).Eased(Ease.OutQuad).Then(() => Drop(line, onCounted));
            return;
        }

        Drop(line, onCounted);
        AnimateCounters();
    }

    /// <summary>A line's card changed level in the card pop-up.</summary>
    public void MoveStars(int by) => StarsCount += by;

    public void ScrollToEnd() => deckCardsLayout.VerticalPosition = 0;

    /// <param name="sentDecks">Null while the server holds none of this player's: the send button shows.</param>
    public void Refresh((int Sent, int Players)? sentDecks)
    {
        var cards = $"{(CardsCount == DeckSize ? "" : TooFewOrManyColor)}{CardsCount}</color>/{DeckSize}";
        deckCardsCountText.Text = deckCardsAddCountText.Text = cards;
        var stars = $"{(StarsCount > MaxStars ? TooFewOrManyColor : "")}{StarsCount}</color>{T._("(Max. 25)")}";
        deckStarsCountText.Text = deckStarsAddCountText.Text = stars;
        validateDeckButton.Interactable = IsValid;
        validateDeckButton.SetActive(sentDecks is null);
        autoDeckButton.SetActive(sentDecks is null);
        deckSentText.SetActive(sentDecks is not null);
        if (sentDecks is { } sent)
            deckSentText.Text = $"{T._("Deck sent")} ({sent.Sent}/{sent.Players})";

        // The deck just made whole rises with its send button, which the folded panel hides.
        if (IsValid && !wasValid && sentDecks is null && !IsRaised)
            Toggle();
        wasValid = IsValid;
    }

    public void Toggle()
    {
        if (bottomPanelTween is not null)
            return;

        var travel = Node.Size.Y - TabPeek;
        var to = Node.AnchoredPosition.Y + (IsRaised ? -travel : travel);
        bottomPanelTween = TolvikTweens.MoveAnchoredY(Node, to, SlideTime).Eased(Ease.OutQuad).Then(() =>
        {
            bottomPanelTween = null;
            IsRaised = !IsRaised;

            // Folded, what is left of the panel below the screen takes no clicks.
            deckBox.Node.IgnoresPointer = !IsRaised;
        });
    }

    private void Drop(CardLineInDeckPrefab line, Action onCounted)
    {
        CardsCount--;
        StarsCount -= line.Card.Level;
        line.Node.Destroy();
        onCounted();
    }

    private void AnimateCounters()
    {
        AnimateCount(deckCardsAddCountCanvasGroup);
        AnimateCount(deckStarsAddCountCanvasGroup);
    }

    // A pop that comes while one runs starts it over.
    private static void AnimateCount(Node group)
    {
        Tween.Cancel(group);
        group.Alpha = 1;
        group.AnchoredPosition = Vector2.Zero;
        group.Scaled(0).ScaleTo(1, PopGrowTime).Eased(Ease.OutBounce);
        group.FadeGroupTo(0, PopFadeTime).After(PopGrowTime + PopStayTime);
        group.MoveAnchoredTo(Axis.Y, -PopDrop, PopFadeTime).After(PopGrowTime + PopStayTime)
            .Then(() => group.AnchoredPosition = Vector2.Zero);
    }
}
