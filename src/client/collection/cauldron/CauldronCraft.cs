namespace Quellix.Collection;

/// <summary>The craft that is running in the player's cauldron.</summary>
public sealed class CauldronCraft(Data? data) : ServerObject(data)
{
    [Key("id_recipe")] public int RecipeID { get; private set; }
    [Key("time_start")] public long StartTime { get; private set; }
    [Key("id_crafted_character")] public int CraftCharacterID { get; private set; }
    [Key("is_complete")] public bool IsComplete { get; private set; }
}
