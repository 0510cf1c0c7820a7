using Quellix.App;
using Quellix.UI;

namespace Quellix.Duel;

/// <summary>An arena: one painting under the cards, by day or by night, lit by a light that the playback can dim.</summary>
public sealed class Arena(string model) : Component
{
    public const string DayGroup = "Lighting Variation/Directional Day";
    public const string NightGroup = "Lighting Variation/Directional Night";

    // With the ambient light, just enough to show the painting in its own colours.
    private const float LightIntensity = 0.55f;

    // What a painting covers while leaving room to shake. Only a larger canvas magnifies it.
    private static readonly Vector2 Covered = new(2520, 1420);

    private Node day = null!, night = null!;

    private static bool IsDay =>
        BattleMng.Instance.ShouldForceDaytime() || (!BattleMng.Instance.ShouldForceNighttime() && DaytimeMng.Instance.IsDay());

    protected override Node Build() =>
        Ui.Stack(
            Ui.Stack(Lighting("Directional Day", "day").As(out day), Lighting("Directional Night", "night").As(out night))
                .Named("Lighting Variation"))
            .Named(model);

    protected override void OnCreate()
    {
        day.SetActive(IsDay);
        night.SetActive(!IsDay);
        Update();
    }

    protected override void Update()
    {
        var needed = Vector2.Max(Screen.Size / Covered, Vector2.One);
        Node.Scale = new Vector3(Math.Max(needed.X, needed.Y) / Table.CanvasUnits);
    }

    private Node Lighting(string name, string time) =>
        Ui.Stack(Ui.Picture($"{model}/{time}").Set(it => it.Node.Lit = true))
            .With(new Light { Intensity = LightIntensity }).Named(name).Hidden();
}
