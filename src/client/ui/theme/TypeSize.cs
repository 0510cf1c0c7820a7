namespace Quellix.UI;

/// <summary>
/// Font sizes, in canvas units. Text that does not fit shrinks, but never below <see cref="Least"/>: 10.7 pixels of a
/// 1024 x 768 window and 13.3 of a 1280 x 720 one, above the 10 and 12 that a player must be able to read.
/// </summary>
public static class TypeSize
{
    public const float Least = 20;
    public const float Caption = 24;
    public const float Body = 30;
    public const float Label = 36;
    public const float Heading = 52;
    public const float Huge = 72;
    public const float Banner = 120;
}
