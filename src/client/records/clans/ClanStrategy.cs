/*
 * Turns a server record into the advice for one clan. Keys tied to a property by attribute need no
 * code here, while SetSpecificData converts the three id lists, which stay empty until their key
 * arrives.
 */
using Quellix.App;

namespace Quellix.Records;

/// <summary>Advice on playing a clan. The lists hold clan ids.</summary>
public sealed class ClanStrategy(Data? data) : ServerObject(data)
{
    [Key("difficulty")] public string Difficulty { get; private set; } = "";

    public List<int> GoodAgainst { get; private set; } = [];
    public List<int> BadAgainst { get; private set; } = [];
    public List<int> BestPlayedWith { get; private set; } = [];

    /// <summary>
    /// Looked up again at each read, not stored as text.
    /// </summary>
    public string StrategyDescription => TranslationMng.Instance.GetLocalizedText(Descriptions);

    [Key("text")] private JsonMap? Descriptions { get; set; }

    protected override void SetSpecificData(string key, object? value)
    {
        // A key that arrives twice replaces its list and does not add to it.
        switch (key)
        {
            case "goodVS":
                GoodAgainst = Raw.List(value, Raw.Int);
                break;
            case "badVS":
                BadAgainst = Raw.List(value, Raw.Int);
                break;
            case "bestWith":
                BestPlayedWith = Raw.List(value, Raw.Int);
                break;
        }
    }
}
