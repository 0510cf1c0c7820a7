/*
 * Shows a deck's name, card count and stars, and marks it if it is the current one. The line does
 * not switch decks itself: a press hands the deck to the callback given to SetDeck.
 */
using System.Globalization;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>One of the player's decks that suit the room; a press makes it the deck that fights.</summary>
public sealed class RoomDeckLine : Component
{
    private Deck deck = null!;
    /// <summary>
    /// May be null, in which case a press does nothing.
    /// </summary>
    private Action<Deck>? onClick;
    private Label nameText = null!, cardsText = null!, starsText = null!;
    private Node currentMark = null!;
    private Image ground = null!;

    public Deck Deck => deck;

    /// <summary>
    /// Copies the deck's values into the labels, so a later change to the deck, such as another one
    /// becoming current, shows only after SetDeck is called again.
    /// </summary>
    public void SetDeck(Deck shown, Action<Deck>? onDeckClick)
    {
        (deck, onClick) = (shown, onDeckClick);
        Node.Name = "deck " + shown.Name;
        nameText.Text = RichText.Escape(shown.Name);
        cardsText.Text = shown.NbCards.ToString(CultureInfo.InvariantCulture);
        starsText.Text = shown.Stars.ToString(CultureInfo.InvariantCulture);
        currentMark.SetActive(shown.IsCurrent);
        ground.Picture = Slabs.Upright(shown.IsCurrent ? Palette.Raised : Palette.Panel);
    }

    /// <summary>
    /// The handler reads onClick and deck at the time of the press, so the nodes can be built
    /// before SetDeck runs, and a line that is set again reports its latest deck.
    /// </summary>
    protected override Node Build() =>
        Ui.Pressable(() => onClick?.Invoke(deck),
            Ui.Picture().Fill().As(out ground),
            Ui.Row(Space.Medium,
                Ui.Icon("deck", 56),
                Ui.Title(TypeSize.Body).OneLine().Aligned(Anchor.Left).FillWidth().As(out nameText),
                Ui.Icon("cards", 36),
                Ui.Title(TypeSize.Body).AtLeast(40).As(out cardsText),
                Ui.Icon("star", 36),
                Ui.Title(TypeSize.Body).AtLeast(56).As(out starsText),
                Ui.Picture(Shapes.Pill).Colored(Palette.Ink).Sized(172, 48)
                    .Holding(Ui.Row(Space.Small, Ui.Icon("check", 28), Ui.Title("Current", TypeSize.Caption).Colored(Palette.Life)))
                    .As(out currentMark))
            .Fill(new Edges(Space.Large, Space.Small, Space.Large + Slabs.Drop, Space.Small + Slabs.Drop)))
        .Height(96).FillWidth().Node;
}
