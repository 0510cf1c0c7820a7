namespace Quellix.Content.Cards;

/// <summary>What another card is to this one.</summary>
public sealed record CardLink(int CardId, Kinship Kinship);

/// <summary>The kinds of link between two cards, numbered as they travel.</summary>
public enum Kinship
{
    Son = 1,
    Daughter,
    Brother,
    Sister,
    Father,
    Mother,
    Uncle,
    Aunt,
    Grandfather,
    Grandmother,
    Friend,
    Rival,
    Related,
    CloseFriend,
    Lover,
    AlterEgo,
    FormerBoss,
}
