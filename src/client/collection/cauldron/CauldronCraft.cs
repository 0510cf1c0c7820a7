namespace Quellix.Collection;

/// <summary>The craft that is running in the player's cauldron.</summary>
public sealed class CauldronCraft(Data? data) : ServerObject(data)
{
    [Key("id_recipe")] public int RecipeID { get; private set; }
    [Key("time_start")] public long StartTime { get; private set; }

    /// <summary>When it will have brewed; 0 when the server does not say.</summary>
    [Key("time_end")] public long EndTime { get; private set; }

    [Key("id_crafted_character")] public int CraftCharacterID { get; private set; }
    [Key("is_complete")] public bool IsComplete { get; private set; }
}
