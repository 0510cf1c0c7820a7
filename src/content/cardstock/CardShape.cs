using System.Numerics;
using Quellix.Engine;

namespace Quellix.Content.CardStock;

/// <summary>Where things are on a card's face, in its own units: from the top left corner, y down.</summary>
public static class CardShape
{
    public const float Width = 300;
    public const float Height = 420;

    /// <summary>How far the shadow reaches to the right and below.</summary>
    public const float Shadow = 10;

    public const float Rim = 15;
    public const float NameBottom = 60;
    public const float PanelTop = 304;

    /// <summary>How much higher the name band and the panel end on the right than on the left.</summary>
    public const float Slant = 10;

    public const float AbilityLine = 330;
    public const float BonusLine = 379;
    public const float FigureColumn = 45;

    /// <summary>A box of the face as a rectangle around the card's centre, y up.</summary>
    public static Rect Box(float left, float top, float right, float bottom) =>
        Rect.Between(Point(left, bottom), Point(right, top));

    public static Vector2 Point(float x, float y) => new(x - Width / 2, Height / 2 - y);
}
