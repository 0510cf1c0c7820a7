namespace Quellix.Duel;

// The arena goes dark around each round's announcement and each reveal, so that the cards stand out.
public partial class FightFXsUI
{
    private const float LightFadeSeconds = 0.25f;

    private bool areLightsOff;
    private Dictionary<Light, float> lastLightsIntensities = [];

    /// <summary>Dims the lights of the arena's lit group; a second call while they are off changes nothing.</summary>
    public void ArenaLightsOff(bool now)
    {
        if (areLightsOff)
            return;

        lastLightsIntensities = [];
        areLightsOff = true;
        foreach (var light in LitGroupLights())
        {
            lastLightsIntensities[light] = light.Intensity;
            if (now)
                light.Intensity = 0;
            else
                Tween.Of(light, () => light.Intensity, 0, LightFadeSeconds, value => light.Intensity = value);
        }
    }

    public void ArenaLightsOn()
    {
        foreach (var (light, intensity) in lastLightsIntensities)
        {
            if (Exists(light))
                Tween.Value(light, 0, intensity, LightFadeSeconds, value => light.Intensity = value);
        }

        lastLightsIntensities = [];
        areLightsOff = false;
    }

    // The arena lights by day or by night as the weather and the hour say: only the group that shows is dimmed.
    private static IEnumerable<Light> LitGroupLights()
    {
        var arena = BattleScene.Instance?.ArenaLayout.Children.FirstOrDefault();
        if (arena?.Find(Arena.DayGroup) is not { } day || arena.Find(Arena.NightGroup) is not { } night)
            return [];

        return (day.ActiveSelf ? day : night).GetAllInChildren<Light>(includeInactive: true);
    }
}
