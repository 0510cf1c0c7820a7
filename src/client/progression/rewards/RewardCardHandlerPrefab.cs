/*
 * Reveals a card in two stages: SetCard keeps the card and asks for its definition, and ShowCard
 * flashes the emblem, fades the back and lets the card leap out. A light reveal runs ShowCard from
 * the load callback, while otherwise Reveal calls it and may first present a new card. TakeDown
 * clears Card, and ShowCard does nothing without one.
 */
using Quellix.App;
using Quellix.Content;
using Quellix.UI;

namespace Quellix.Progression;

/// <summary>Reveals a card reward: its clan's emblem flares up, and the card spins out of it.</summary>
public sealed class RewardCardHandlerPrefab : RewardWidget
{
    private const float FlaredScale = 4;

    private Node back = null!, holder = null!, prismaticHint = null!, immortalHint = null!;
    private Image clanSprite = null!;

    /// <summary>Null once it has been taken down.</summary>
    public CardInReward? Card { get; private set; }

    /// <param name="isLight">Reveals it as soon as its definition is there.</param>
    public void SetCard(CardInReward card, bool isLight)
    {
        // Set before loading, because the callback may call ShowCard, which reads it.
        Card = card;
        card.LoadCardData(() =>
        {
            clanSprite.Picture = ClansMng.Instance.GetClanSprite(card.Clan);
            // The widget may be destroyed before the definition arrives, and then there is nothing
            // left to animate.
            if (isLight && !IsDestroyed)
                ShowCard(skipNew: true);
        });
    }

    public override void Reveal() => ShowCard(skipNew: false);

    public void ShowCard(bool skipNew)
    {
        // Also stops a load callback that arrives after TakeDown.
        if (Card is not { } card)
            return;

        // Only a reveal through Reveal gets here with skipNew false; a light one never opens the
        // new card view.
        if (!skipNew && RewardsView.Instance.IsNewCard(card))
            RewardsView.Instance.ShowNewCard(card);

        Array.ForEach(SoundsOf(card.State), SoundMng.Instance.PlaySFX);
        Flash(clanSprite);
        clanSprite.ScaleTo(FlaredScale, FlashTime);
        back.FadeGroupTo(0, FlashTime);
        // Savage cards share the prismatic halo, though SoundsOf gives them a sound of their own.
        prismaticHint.SetActive(card.State is RarityConfig.STATE_PRISMATIC or RarityConfig.STATE_SAVAGE);
        immortalHint.SetActive(card.State == RarityConfig.STATE_IMMORTAL);

        var cardPrefab = holder.Add(new CardStand(FaceWidth, DrawnScale)).Card;
        cardPrefab.Node.Layer = Picking.RewardsLayer;
        cardPrefab.SetCard(card);
        // Levitation stays off until the leap has ended, so the two do not move the card at once.
        cardPrefab.Levitation.Enabled = false;
        Leap(holder).Then(() => cardPrefab.Levitation.Enabled = true);
    }

    /// <summary>
    /// Removes the card and both halos but keeps the holder, which ShowCard fills.
    /// </summary>
    public override void TakeDown()
    {
        holder.DestroyChildren();
        prismaticHint.SetActive(false);
        immortalHint.SetActive(false);
        Card = null;
    }

    /// <summary>The lowest market price of such a copy; 0 when there is none.</summary>
    public long GetCardValue() => Card?.MarketData.GetPriceForState(Card.State) ?? 0;

    protected override Node Build() =>
        Ui.Stack(
            Halo(Palette.Power).As(out prismaticHint),
            Halo(Palette.Act).As(out immortalHint),
            Back().As(out back),
            Ui.Stack().As(out holder),
            Ui.Slot(112, 112).Colored(Color.White.WithAlpha(0.5f)).As(out clanSprite))
        .Sized(Width, Height);

    /// <summary>
    /// An immortal card plays two sounds together; a state not named here gets the plain one.
    /// </summary>
    private static string[] SoundsOf(string state) => state switch
    {
        RarityConfig.STATE_PRISMATIC => ["reveal_card_prismatic"],
        RarityConfig.STATE_SAVAGE => ["reveal_savage"],
        RarityConfig.STATE_IMMORTAL => ["reveal_immortal_epic", "reveal_card_prismatic"],
        _ => ["reveal_card"],
    };
}
