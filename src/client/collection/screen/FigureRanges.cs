using Quellix.UI;

namespace Quellix.Collection;

/// <summary>The power, damage and stars ranges of the collection's and the market's filters.</summary>
public sealed class FigureRanges
{
    public const int LowestFigure = 1;
    public const int HighestFigure = 9;
    public const int LowestLevel = 1;
    public const int HighestLevel = 5;

    private RangeSlider powerSlider = null!, damagesSlider = null!, starsSlider = null!;
    private Label powerText = null!, damagesText = null!, starsText = null!;

    /// <summary>The three ranges, for the caller to place in a row.</summary>
    public Node[] Build(Action<float, float> onPower, Action<float, float> onDamages, Action<float, float> onStars) =>
    [
        Range("Power", HighestFigure, onPower, out powerSlider, out powerText),
        Range("Damage", HighestFigure, onDamages, out damagesSlider, out damagesText),
        Range("Stars", HighestLevel, onStars, out starsSlider, out starsText),
    ];

    public void Show((int Min, int Max) power, (int Min, int Max) damages, (int Min, int Max) stars)
    {
        ShowRange(powerSlider, powerText, power);
        ShowRange(damagesSlider, damagesText, damages);
        ShowRange(starsSlider, starsText, stars);
    }

    /// <summary>A captioned range from 1 to <paramref name="top"/>, with the chosen bounds written beside its caption.</summary>
    private static Node Range(string caption, int top, Action<float, float> onChanged, out RangeSlider slider, out Label shown) =>
        Ui.Column(Space.Small,
            Ui.Row(Space.Small, Ui.Caption(caption), Ui.Spacer(), Ui.Title(TypeSize.Body).As(out shown)).FillWidth(),
            Ui.RangeSlider(1, top, onChanged).Named(caption).As(out slider))
        .FillWidth();

    private static void ShowRange(RangeSlider slider, Label shown, (int Min, int Max) range)
    {
        slider.SetRange(range.Min, range.Max);
        shown.Text = range.Min == range.Max ? $"{range.Min}" : $"{range.Min} - {range.Max}";
    }
}
