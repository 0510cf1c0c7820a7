/*
 * Takes the first catalogue entry that fits a condition, loads a new card from it and wraps it in
 * a stand of the width wanted. Lay then opens the stands as a scrolling grid and returns once the
 * card pictures are fully faded in, so a journey can look at the page straight away.
 */
using Quellix.Content;
using Quellix.Content.Cards;
using Quellix.UI;

namespace Quellix.Journeys;

/// <summary>What the journeys about cards share: records from the catalogue, and a plain ground to lay them on.</summary>
public abstract class CardJourney : OnlineJourney
{
    protected static Card CardWhere(Func<CardDefinition, bool> fits) => Loaded(new Card(Catalogue.Default.Cards.First(fits).Id));

    /// <summary>
    /// Leaves out the kinds that have fronts of their own, so that the rarity decides the look.
    /// </summary>
    protected static Card OfRarity(string rarity) => CardWhere(card =>
        card is { IsZuvivaz: false, IsVuru: false, IsMiss: false, Clan.Id: not (Clan.LeadersID or Clan.OculusID) }
        && card.Rarity == rarity);

    protected static T Loaded<T>(T card)
        where T : Card
    {
        card.LoadCardData();
        return card;
    }

    protected static CardStand Stand(Card card, float width, string state = "", int? level = null) =>
        new CardStand(width).Set(it => it.Card.SetCard(card, level ?? card.LevelMax, state));

    protected static bool HasPicture(CardPrefab card) => card.Face.PictureMaterial.GetFloat("_Alpha") == 1;

    protected static void Open(Element content) => Scenes.Open(Ui.Page(Ui.Solid(Palette.Panel).Fill(), content));

    protected void Lay(float width, IEnumerable<Element> cards)
    {
        // Parks the pointer in a corner, so that no card comes up hovered.
        MovePointer(Screen.Bounds.Min);
        Open(Picking.Area(Ui.Scroll(Ui.Grid(CardStand.SizeFor(width), Space.Large, 0, cards).Padded(Space.Large))));
        Until(() => Scenes.FindAll<CardPrefab>().TrueForAll(HasPicture));
    }
}
