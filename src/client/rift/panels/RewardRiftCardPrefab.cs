using Quellix.UI;
using static Quellix.Rifts.RiftConfig;

namespace Quellix.Rifts.Panels;

/// <summary>
/// A card won in the Rift, drawn as a card of the collection whose frame takes the colour of its faction: the card's own
/// faction 0 is the leaders'. A faction the Rift does not know leaves the frame as it is.
/// </summary>
public sealed class RewardRiftCardPrefab(float width) : Component
{
    private const float FrameTintStrength = 0.55f;

    private static readonly Dictionary<int, FACTION> FrameOfFaction = new()
    {
        [0] = FACTION.LEADER,
        [1] = FACTION.GUARDIAN,
        [2] = FACTION.MORVANE,
        [3] = FACTION.ACTIVIST,
        [4] = FACTION.PSYCHO,
        [5] = FACTION.SUPERNATURAL,
        [6] = FACTION.TECHNOPHILE,
    };

    private readonly CardStand stand = new(width);

    public CardInReward? Card { get; private set; }

    /// <summary>The card drawn, with its name, power, stars, rarity and picture.</summary>
    public CardPrefab CardShape => stand.Card;

    public void SetCard(CardInReward card)
    {
        Card = card;
        card.LoadCardData(() =>
        {
            if (IsDestroyed || Card != card)
                return;

            stand.Card.SetCard(card, card.Level, card.State);
            RefreshShape();
        });
    }

    public void RefreshShape()
    {
        if (Card is { } card && FrameOfFaction.TryGetValue(card.FactionID, out var faction))
            CardShape.BorderModel.Tint = Color.Lerp(Color.White, GetFactionColor((int)faction), FrameTintStrength);
    }

    protected override Node Build() => Ui.Stack(stand).Named("reward card");
}
