namespace Quellix.UI;

/// <summary>Gaps and margins, in canvas units.</summary>
public static class Space
{
    public const float None = 0;
    public const float Small = 8;
    public const float Medium = 16;
    public const float Large = 24;
    public const float Wide = 32;
    public const float Huge = 48;
}
