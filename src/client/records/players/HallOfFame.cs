/*
 * Collects one standing per JSON key, whatever its name, and offers five of them as properties.
 */
namespace Quellix.Records;

/// <summary>A player's best standings; null in a category they never ranked in.</summary>
public sealed class HallOfFame(Data? data) : ServerObject(data)
{
    /// <summary>
    /// Needs its initialiser: the base constructor already calls the hook, before any constructor
    /// body could create the dictionary.
    /// </summary>
    private readonly Dictionary<string, HOFElement> standings = [];

    public HOFElement? CollectionHOF => standings.GetValueOrDefault("collection");
    public HOFElement? BattlePointsHOF => standings.GetValueOrDefault("battlePoints");
    public HOFElement? VOVHOF => standings.GetValueOrDefault("vov");
    public HOFElement? SurvivorHOF => standings.GetValueOrDefault("survivor");
    public HOFElement? TourneyHOF => standings.GetValueOrDefault("tourney");

    protected override void SetSpecificData(string key, object? value) => standings[key] = new HOFElement(new Data(value));
}
