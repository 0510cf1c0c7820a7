using System.Text.Json.Serialization;

namespace Quellix.Sandbox.Rift.Runs;

/// <summary>A stage of a run: its type, its number and what makes it harder.</summary>
public sealed class RunStage
{
    public required StageType Type { get; init; }

    /// <summary>From 1, the first stage of the run.</summary>
    public required int Number { get; init; }

    public List<StageSet> Sets { get; init; } = [];

    /// <summary>The fights fought in this stage so far.</summary>
    public int Fights { get; set; }

    /// <summary>Extra damage in percent, once a stage takes too long.</summary>
    public int Instability { get; set; }

    [JsonIgnore]
    public bool IsFight => Type is StageType.Normal or StageType.Variable or StageType.Mirror
        or StageType.ArcadeRoom or StageType.ArcadeInside or StageType.ArcadeWhiteroom or StageType.Fantasy;

    [JsonIgnore]
    public StageSet? WeatherSet => Sets.Find(set => SetKinds.IsWeather(set.Kind));

    [JsonIgnore]
    public SetKind? Weather => WeatherSet?.Kind;

    /// <summary>The strength of the weather: its first modifier's value.</summary>
    [JsonIgnore]
    public int WeatherValue => WeatherSet?.Modifiers.FirstOrDefault()?.Value ?? 0;

    [JsonIgnore]
    public IEnumerable<Modifier> Modifiers => Sets.SelectMany(set => set.Modifiers);

    public bool Has(SetKind kind) => Sets.Exists(set => set.Kind == kind);
}
