namespace Quellix.Engine;

/// <summary>How the host paces and draws frames.</summary>
public static class Quality
{
    /// <summary>Zero or less is unlimited.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool VerticalSync { get; set; }

    /// <summary>0 to 3: the strength of the vignette.</summary>
    public static int PostProcessing { get; set; }

    /// <summary>Draws the frame larger and scales it down.</summary>
    public static bool AntiAliasing { get; set; }

    /// <summary>0 is none; from 1 to 4 cast shadows get softer edges.</summary>
    public static int Shadows { get; set; } = 1;
}
