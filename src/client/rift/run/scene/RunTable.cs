namespace Quellix.Rifts.Run;

/// <summary>The measures of the run's table, in canvas units from its centre.</summary>
public static class RunTable
{
    public const int HandSize = 7;

    public const float Pitch = RiftCardPrefab.Width + 16;

    public const float RowWidth = HandSize * Pitch;

    public const float OpponentRowY = 262;

    public const float PlayerRowY = -250;

    /// <summary>The offer and the perks rise where the opponent stands.</summary>
    public const float OfferRowY = OpponentRowY;

    public const float MiddleY = 6;

    /// <summary>The centre of a slot, from the middle of a row.</summary>
    public static float SlotX(int slot) => (slot - (HandSize - 1) / 2f) * Pitch;
}
