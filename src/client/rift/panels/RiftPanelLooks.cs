namespace Quellix.Rifts.Panels;

/// <summary>What the Rift's panels share: the shimmer of prismatic lines and each faction's logo.</summary>
public static class RiftPanelLooks
{
    /// <summary>A slow rainbow over the picture, in the manner of a prismatic card.</summary>
    public static readonly Material PrismaticMat = new(new Shader("rift-prismatic", """
        vec4 shade(vec2 uv) {
            vec4 color = texture(_MainTex, uv);
            float wave = (uv.x - uv.y) * 3.0 - _Time * 1.5;
            vec3 rainbow = 0.55 + 0.45 * cos(wave + vec3(0.0, 2.1, 4.2));
            return vec4(mix(color.rgb, rainbow * color.a, 0.55), color.a);
        }
        """));

    /// <summary>The logo of a faction, leaders and Oculus included; any other id gets the unknown faction's.</summary>
    public static Picture? FactionLogo(int factionID) =>
        Resources.Pictures.Get($"Factions/{RiftConfig.GetFactionName(factionID)}/Logo");

    /// <summary>Whether a card of a run is stated, which the Rift shows as prismatic.</summary>
    public static bool IsStated(string? state) => !string.IsNullOrEmpty(state);
}
