/*
 * Keeps two ids, that of the related card and that of the kind of link, and resolves them only
 * when asked: Card looks in the collection on each read, and GetRelationString turns the kind into
 * text for display.
 */
using Quellix.App;

namespace Quellix.Records;

/// <summary>A link from one character to another.</summary>
public sealed class CardRelation(int cardID, int relationID)
{
    public enum RELATION
    {
        /// <summary>
        /// The numbers must match the "id_relation" values in the card definitions, so the order
        /// counts: DAUGHTER is 2 and FORMERBOSS is 17.
        /// </summary>
        SON = 1,
        DAUGHTER,
        BROTHER,
        SISTER,
        FATHER,
        MOTHER,
        UNCLE,
        AUNT,
        GRANDFATHER,
        GRANDMOTHER,
        FRIEND,
        ARCHENEMY,
        RELATED,
        CLOSEFRIEND,
        LOVER,
        ALTEREGO,
        FORMERBOSS,
    }

    /// <summary>Null when the collection does not hold the related card.</summary>
    public Card? Card => CardsDB.Instance.CollectionCards.GetValueOrDefault(cardID);

    /// <summary>
    /// The cast checks nothing. The 0 that CardData puts in for a missing id matches no member, and
    /// GetRelationString then gives "Unknown".
    /// </summary>
    public RELATION Relation => (RELATION)relationID;

    public string GetRelationString() => T._(Relation switch
    {
        RELATION.SON => "Son",
        RELATION.DAUGHTER => "Daughter",
        RELATION.BROTHER => "Brother",
        RELATION.SISTER => "Sister",
        RELATION.FATHER => "Father",
        RELATION.MOTHER => "Mother",
        RELATION.UNCLE => "Uncle",
        RELATION.AUNT => "Aunt",
        RELATION.GRANDFATHER => "Grandfather",
        RELATION.GRANDMOTHER => "Grandmother",
        RELATION.FRIEND => "Friend",
        RELATION.ARCHENEMY => "Rival",
        RELATION.RELATED => "Related",
        RELATION.CLOSEFRIEND => "Close friend",
        RELATION.LOVER => "Lover",
        RELATION.ALTEREGO => "Alter ego",
        RELATION.FORMERBOSS => "Former Clan boss",
        _ => "Unknown",
    });
}
