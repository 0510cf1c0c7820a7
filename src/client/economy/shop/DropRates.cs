/*
 * Holds the chances for one card as floats, each bound by its key to one entry of the record found
 * under AnswerKey. CardsPack and PromoGauge each build one in SetSpecificData when that key turns
 * up, so their own DropRates stays null until then.
 */
namespace Quellix.Economy;

/// <summary>The chances, in percent, for one card of a pack or of a gauge's reward.</summary>
public sealed class DropRates(Data? data) : ServerObject(data)
{
    /// <summary>Where a pack or a gauge holds them.</summary>
    internal const string AnswerKey = "dropRatesForOneCharacter";

    /// <summary>
    /// None of the rates has an initialiser, so one that is never set reads 0, the same as a chance
    /// sent as 0.
    /// </summary>
    [Key("c")] public float CommonDropRate { get; private set; }
    [Key("u")] public float UncommonDropRate { get; private set; }
    [Key("r")] public float RareDropRate { get; private set; }
    [Key("p")] public float PrismaticDropRate { get; private set; }
    [Key("s")] public float SavageDropRate { get; private set; }
    [Key("gs")] public float GoldenSavageDropRate { get; private set; }
    [Key("oculus")] public float OculusDropRate { get; private set; }
    [Key("leader")] public float LeaderDropRate { get; private set; }
    [Key("l")] public float LDDropRate { get; private set; }
    [Key("cr")] public float CollectorDropRate { get; private set; }
    [Key("a1")] public float AndromedaDropRate { get; private set; }
    [Key("c1")] public float ColdDropRate { get; private set; }
    [Key("g1")] public float GlamDropRate { get; private set; }
    [Key("k1")] public float KnightBlazeDropRate { get; private set; }
    [Key("v1")] public float VoidDropRate { get; private set; }
}
