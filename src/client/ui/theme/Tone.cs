namespace Quellix.UI;

/// <summary>What a button means, and so its colour.</summary>
public enum Tone
{
    Plain,

    /// <summary>Amber: the one thing to do on a screen.</summary>
    Action,
    Danger,
    Positive,

    /// <summary>Cyan: the chosen tab or option.</summary>
    Chosen,
}
