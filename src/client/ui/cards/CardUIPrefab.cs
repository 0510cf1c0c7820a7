using Quellix.Content.CardStock;
using Quellix.Net;

namespace Quellix.UI;

/// <summary>A flat card for lists and summaries, at a width in canvas units. It takes its own clicks.</summary>
public sealed class CardUIPrefab(float width = 250) : Component
{
    private Image? characterImg;

    public Action<CardUIPrefab>? OnClickCb { get; set; }

    public Action<CardUIPrefab>? OnLongClickCb { get; set; }

    /// <summary>Null until a card is set.</summary>
    public Card Card { get; private set; } = null!;

    public int DisplayedLevel { get; private set; }

    public string DisplayedState { get; private set; } = RarityConfig.STATE_REGULAR;

    public bool IsLoaded { get; private set; }

    public CardFace Face { get; } = new();

    public Node StarLayout => Face.Stars.Node;

    /// <summary>With level 0, a copy shows its own level and state, and any other card its first level.</summary>
    public void SetCard(Card card, int level = 0, string state = RarityConfig.STATE_REGULAR)
    {
        Card = card;
        card.LoadCardData(() =>
        {
            if (!ReferenceEquals(Card, card) || Node.IsDestroyed)
                return;

            IsLoaded = true;
            (DisplayedLevel, DisplayedState) = CardFace.Displayed(card, level, state);
            Refresh();
        });
    }

    public void Refresh()
    {
        Face.SetActive(true);
        Face.Print(Card, DisplayedLevel);
        Face.SetFront(CardLook.FlatFront(Card, DisplayedState));
        Face.SetPicture("regularPictureMaterial");
        RefreshStars();
        RefreshPictures();
    }

    public void OnClick()
    {
        Log.Info("Clicked on card");
        OnClickCb?.Invoke(this);
    }

    public void OnLongClick()
    {
        Log.Info("Long clicked on card");
        if (OnLongClickCb is null)
            OnClick();
        else
            OnLongClickCb(this);
    }

    protected override Node Build()
    {
        Face.DrawnAt(width);
        return Ui.Stack(Face.Scaled(width / CardShape.Width).Hidden()).Sized(width, CardStand.SizeFor(width).Y)
            .With(new TolvikLongTouchButton(OnClick, OnLongClick) { ShouldPassDragToParentScroll = true });
    }

    private void RefreshStars() => Face.Stars.Show(Card, DisplayedLevel, DisplayedState);

    // A new image each time, so that a picture still on its way cannot land on the next card.
    private void RefreshPictures()
    {
        characterImg?.Node.Destroy();
        characterImg = Face.Window.Add(new Image { Fit = ImageFit.Cover }.Pivoted(CardFace.Focus).Fill());
        var address = CardFace.PictureAddress(Card, DisplayedLevel, DisplayedState);
        SpriteAPI.LoadCharacterPictureSprite(this, address, CardFace.ReleaseYear(Card), Card.TimestampLastUpdate, characterImg);
    }
}
