using Quellix.UI;

namespace Quellix.Duel;

/// <summary>
/// The measures of the fight's world. The camera looks straight down on the table, which lies at height 0 with world x to the
/// right and z up the screen. Whatever the window's shape, a world unit on the table covers the same stretch of the canvas.
/// </summary>
public static class Table
{
    public const float CameraHeight = 24;

    /// <summary>How many canvas units one world unit covers on the table.</summary>
    public const float CanvasUnits = CardWidth / CardPrefab.Width;

    public const int HandSize = 4;

    /// <summary>How wide a card of the hands looks, in canvas units.</summary>
    public const float CardWidth = 272;

    // Sorting orders; cards are at 0, and at 1 once played.
    public const int ArenaOrder = -20;
    public const int WeatherOrder = -10;
    public const int ZoomOrder = 20;

    private const float HandCenter = 80;
    private const float HandDistance = 314;
    private const float SlotPitch = CardWidth + 24;

    /// <summary>The world rotation of something that lies face up.</summary>
    public static readonly Vector3 FaceUp = new(90, 0, 0);

    /// <summary>The screen point of a card of the hands.</summary>
    public static Vector2 SlotPoint(bool isPlayer, int index) =>
        new(HandCenter + (index - (HandSize - 1) / 2f) * SlotPitch, isPlayer ? -HandDistance : HandDistance);

    /// <summary>Lays a child of the world face up where it shows at a screen point, raised so as to look magnified.</summary>
    public static T OnTable<T>(this T element, Vector2 screenPoint = default, float magnified = 1)
        where T : Element
    {
        var place = screenPoint / CanvasUnits / magnified;
        return element.Offset(place.X, CameraHeight * (1 - 1 / magnified), place.Y).Rotated(FaceUp.X, 0, 0);
    }

    /// <summary>Lets something laid out in canvas units keep its size on the table.</summary>
    public static T InCanvasUnits<T>(this T element)
        where T : Element => element.Scaled(1 / CanvasUnits);
}
