namespace Quellix.Collection;

/// <summary>The special lines of cards that have editions of their own.</summary>
public enum CardKind
{
    Any,
    Plain,
    Zuvivaz,
    Leader,
    Oculus,
    Vuru,
    Miss,
}
