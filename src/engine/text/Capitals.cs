using System.Globalization;

namespace Quellix.Engine.Text;

/// <summary>A text in capital letters, as its reader writes them.</summary>
public static class Capitals
{
    // Plain upper-casing keeps the sharp s, which capitals write as a double s.
    private const string SharpS = "ß";
    private const string CapitalSharpS = "SS";

    public static string Of(string text, CultureInfo culture) =>
        text.ToUpper(culture).Replace(SharpS, CapitalSharpS, StringComparison.Ordinal);
}
