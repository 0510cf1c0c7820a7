/*
 * Holds the settings of a voice and reads them from "name=value" text. A patch is immutable: each
 * With returns a changed copy, so a layer or player can adjust a voice without touching anyone
 * else's. Settings apply from left to right, and a later one replaces an earlier one of the same
 * name.
 */
using System.Globalization;

namespace Quellix.Content.Sound;

internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
    Noise,
}

/// <summary>The synthesiser's settings for one note. tables/voices.tsv explains each of them.</summary>
internal sealed record Patch
{
    public Wave Wave { get; init; }

    /// <summary>
    /// In semitones. For a Player it is also the register: chord and tune notes are folded into the
    /// octave that starts here, after rounding.
    /// </summary>
    public float Pitch { get; init; } = 60;

    public float Gain { get; init; } = 1;

    /// <summary>
    /// In seconds, without the release. Songs replace it with the written length of a note, except
    /// for drum hits without holds.
    /// </summary>
    public float Length { get; init; } = 0.2f;

    public float Attack { get; init; } = 0.003f;

    public float Decay { get; init; } = float.PositiveInfinity;

    public float Release { get; init; } = 0.04f;

    public float Snap { get; init; } = 0.05f;

    public float Drop { get; init; }

    public float Fm { get; init; }

    public float Ratio { get; init; } = 1;

    public float Cutoff { get; init; } = 9000;

    public float Open { get; init; }

    public float Q { get; init; } = 0.8f;

    public float Detune { get; init; }

    public float Vibrato { get; init; }

    public float Tremolo { get; init; }

    public float Rate { get; init; } = 5.5f;

    public float Drive { get; init; }

    public string Vowels { get; init; } = "";

    /// <summary>
    /// The time a note takes up in all; Layer.End relies on it to make room for the last one.
    /// </summary>
    public float Duration => Length + Release;

    /// <summary>
    /// The invariant culture reads "0.5" the same on a system that writes decimals with a comma.
    /// </summary>
    public static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>Applies settings written as "name=value".</summary>
    public Patch With(IEnumerable<string> settings) => settings.Aggregate(this, static (patch, setting) => patch.With(setting));

    /// <summary>
    /// A setting needs exactly one "=" and a known name in lower case. An unknown wave, or a letter
    /// that Mouth has no formants for, fails its guard and ends in the exception too.
    /// </summary>
    public Patch With(string setting) => setting.Split('=') switch
    {
        ["wave", var value] when Enum.TryParse<Wave>(value, ignoreCase: true, out var wave) => this with { Wave = wave },
        ["pitch", var value] => this with { Pitch = Sound.Pitch.Parse(value) },
        ["gain", var value] => this with { Gain = Number(value) },
        ["len", var value] => this with { Length = Number(value) },
        ["attack", var value] => this with { Attack = Number(value) },
        ["decay", var value] => this with { Decay = Number(value) },
        ["release", var value] => this with { Release = Number(value) },
        ["snap", var value] => this with { Snap = Number(value) },
        ["drop", var value] => this with { Drop = Number(value) },
        ["fm", var value] => this with { Fm = Number(value) },
        ["ratio", var value] => this with { Ratio = Number(value) },
        ["cutoff", var value] => this with { Cutoff = Number(value) },
        ["open", var value] => this with { Open = Number(value) },
        ["q", var value] => this with { Q = Number(value) },
        ["detune", var value] => this with { Detune = Number(value) },
        ["vibrato", var value] => this with { Vibrato = Number(value) },
        ["tremolo", var value] => this with { Tremolo = Number(value) },
        ["rate", var value] => this with { Rate = Number(value) },
        ["drive", var value] => this with { Drive = Number(value) },
        ["vowels", var value] when value.All(Mouth.Vowels.Contains) => this with { Vowels = value },
        _ => throw new FormatException($"\"{setting}\" is not a setting"),
    };
}
