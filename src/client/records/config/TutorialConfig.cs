namespace Quellix.Records;

/// <summary>The vocabulary of tutorial scripts.</summary>
public static class TutorialConfig
{
    public enum NPC
    {
        NONE,
        MIRVA,
        TESSOM,
        DRAVEL,
    }

    /// <summary>The corner of the dialogue bubble.</summary>
    public enum POSITION
    {
        TOP_RIGHT,
        TOP_LEFT,
        BOTTOM_RIGHT,
        BOTTOM_LEFT,
    }

    /// <summary>What happens after the line.</summary>
    public enum ACTION
    {
        NONE,
        DISCORD_POPUP,
    }

    public enum CURSOR
    {
        NONE,
        HAND,
        HAND_FROM_UNDER,
    }

    public enum WAITFORACTION
    {
        NONE,
        START_TOUCHING_SCREEN,
    }

    public enum HIGHLIGHT
    {
        NONE,
    }
}
