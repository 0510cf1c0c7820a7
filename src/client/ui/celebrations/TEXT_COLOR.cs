namespace Quellix.UI;

/// <summary>What a floating text says of its number; each host of floating texts gives it its own colours.</summary>
public enum TEXT_COLOR
{
    NORMAL,
    DECREASE,
    INCREASE,
    HIT_LIFE,
    POISON,
    PERFECT,
}
