namespace Quellix.Duel;

/// <summary>An arena: one painting under the cards, by day or by night, lit by a light that the playback can dim.</summary>
public sealed class Arena(string model) : Component
{
    public const string DayGroup = "Lighting Variation/Directional Day";
    public const string NightGroup = "Lighting Variation/Directional Night";

    // With the ambient light, just enough to show the painting in its own colours.
    private const float LightIntensity = 0.55f;

    // Room to shake without baring the screen's edges.
    private const float Overhang = 1.02f;

    private Node day = null!, night = null!;

    private static bool IsDay =>
        BattleMng.Instance.ShouldForceDaytime() || (!BattleMng.Instance.ShouldForceNighttime() && DaytimeMng.Instance.IsDay());

    protected override Node Build() =>
        Ui.Stack(
            Ui.Page(Lighting("Directional Day", "day").As(out day), Lighting("Directional Night", "night").As(out night))
                .Named("Lighting Variation"))
            .Named(model).Scaled(Overhang / Table.CanvasUnits);

    protected override void OnCreate()
    {
        day.SetActive(IsDay);
        night.SetActive(!IsDay);
        Update();
    }

    protected override void Update() => Node.SizeDelta = Screen.Size;

    private Node Lighting(string name, string time) =>
        Ui.Page(Ui.Backdrop($"city/{time}").Pivoted(Anchor.Center).Fill().Set(it => it.Node.Lit = true))
            .With(new Light { Intensity = LightIntensity }).Named(name).Hidden();
}
