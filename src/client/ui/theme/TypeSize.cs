namespace Quellix.UI;

/// <summary>Font sizes, in canvas units. Text that does not fit shrinks, but never below <see cref="Least"/>.</summary>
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
