/*
 * Turns card and player attributes into resource paths and fetches the shared picture for each.
 * The choices are switches whose arms are tried from the top, so their order decides which trait
 * wins when a card has several. Avatar borders are arrays of frames, loaded at first use and then
 * kept. Two star states also get an animated material, built once from one shader and shared by
 * the stars that use it.
 */
using static Quellix.Records.RarityConfig;

namespace Quellix.Net;

/// <summary>Picks the shared pictures: stars, edition and rarity icons, certificate numbers, avatar borders, weathers.</summary>
public sealed class CommonAssetsMng : Component
{
    private const int HighestCertificateNumber = 10;
    private const int BorderFrames = 12;

    /// <summary>
    /// At _Spectrum 0 the eighth power narrows the wave to a white band; at 1 three cosines about a
    /// third of a turn apart give moving rainbow colours. The max keeps pow away from negative
    /// bases. Light is multiplied by the picture's own colour, and the min holds each channel at or
    /// below alpha.
    /// </summary>
    private static readonly Shader Gleam = new("star-gleam", """
        uniform float _Spectrum = 0.0;
        vec4 shade(vec2 uv) {
            vec4 color = texture(_MainTex, uv);
            float wave = (uv.x + uv.y) * 2.5 - _Time * 2.5;
            vec3 light = mix(vec3(pow(max(sin(wave), 0.0), 8.0)), 0.5 + 0.5 * cos(wave + vec3(0.0, 2.1, 4.2)), _Spectrum);
            return vec4(min(color.rgb + color.rgb * light * 0.7, color.a), color.a);
        }
        """);

    /// <summary>
    /// Static fields are initialised in written order, so both materials must stay below Gleam.
    /// </summary>
    private static readonly Material WonderStar = new Material(Gleam).Set("_Spectrum", 1);
    private static readonly Material ImmortalStar = new(Gleam);

    public static CommonAssetsMng Instance => Sole<CommonAssetsMng>();

    /// <summary>
    /// The first read loads the frames and later reads return the same array, so callers must not
    /// change it.
    /// </summary>
    public Picture?[] AbsoluteBorderSprites => field ??= Border("absolute");
    public Picture?[] DivinityBorderSprites => field ??= Border("divinity");
    public Picture?[] EternalBorderSprites => field ??= Border("eternal");
    public Picture?[] ImmortalBorderSprites => field ??= Border("immortal");
    public Picture?[] Lvl1000BorderSprites => field ??= Border("lvl1000");
    public Picture?[] OverniteBorderSprites => field ??= Border("overnite");
    public Picture?[] SupremeBorderSprites => field ??= Border("supreme");
    public Picture?[] UltimateBorderSprites => field ??= Border("ultimate");

    public Picture? GetStarOffSprite() => Resources.Pictures.Get("stars/off");

    public Picture? GetStarSprite(RARITIES rarity, string state) => Resources.Pictures.Get(state switch
    {
        STATE_PRISMATIC => rarity == RARITIES.COLLECTOR ? "stars/golden" : "stars/prismatic",
        STATE_MYTHIC => "stars/m1",
        STATE_FROST => "stars/m2",
        STATE_WONDER => "stars/m3",
        STATE_IMMORTAL => "stars/immortal",
        STATE_SAVAGE => "stars/savage",
        _ => "stars/on",
    });

    public Material GetStarMaterial(string state) => state switch
    {
        STATE_WONDER => WonderStar,
        STATE_IMMORTAL => ImmortalStar,
        _ => Material.Plain,
    };

    /// <summary>
    /// Leader beats oculus, and both beat rarity: a legendary leader gets the leader icon.
    /// </summary>
    public Picture? GetRarityIcon(bool leader, bool oculus, RARITIES rarity) => Resources.Pictures.Get(rarity switch
    {
        _ when leader => "rarities/leader",
        _ when oculus => "rarities/oculus",
        RARITIES.UNCOMMON => "rarities/uncommon",
        RARITIES.RARE => "rarities/rare",
        RARITIES.LEGENDARY => "rarities/legendary",
        RARITIES.COLLECTOR => "rarities/collector",
        _ => "rarities/common",
    });

    public Picture? GetRarityIcon(Card card) => GetRarityIcon(card.IsLeader, card.IsOculus, card.Rarity);

    /// <summary>
    /// Only the mythic state looks at the card's traits, and the first match wins. A legendary
    /// oculus card passes over the void arm and, unless noel or miss applies, ends at arcade.
    /// </summary>
    public Picture? GetStateIcon(RARITIES rarity, string state, bool zuvivaz, bool leader, bool oculus, bool noel, bool miss) =>
        Resources.Pictures.Get(state switch
        {
            STATE_PRISMATIC => rarity == RARITIES.COLLECTOR ? "editions/golden" : "editions/prismatic",
            STATE_MYTHIC when zuvivaz => "editions/andromeda",
            STATE_MYTHIC when leader => "editions/knight",
            STATE_MYTHIC when oculus && rarity != RARITIES.LEGENDARY => "editions/void",
            STATE_MYTHIC when noel => "editions/cold",
            STATE_MYTHIC when miss => "editions/glam",
            STATE_MYTHIC => rarity == RARITIES.LEGENDARY ? "editions/arcade" : "editions/sapphire",
            STATE_FROST => "editions/frost",
            STATE_WONDER => "editions/wonder",
            STATE_IMMORTAL => "editions/immortal",
            STATE_SAVAGE => rarity == RARITIES.COLLECTOR ? "editions/goldensavage" : "editions/savage",
            _ => "editions/normal",
        });

    /// <summary>
    /// The state is passed separately, so it need not be the card's own. IsVuru fills the noel
    /// parameter.
    /// </summary>
    public Picture? GetStateIcon(Card card, string state) =>
        GetStateIcon(card.Rarity, state, card.IsZuvivaz, card.IsLeader, card.IsOculus, card.IsVuru, card.IsMiss);

    /// <summary>
    /// Numbers outside 1 to 10 share picture 0, so 11 and -3 both give certificates/0.
    /// </summary>
    public Picture? GetCertificateNumber(int n) =>
        Resources.Pictures.Get($"certificates/{(n is >= 1 and <= HighestCertificateNumber ? n : 0)}");

    /// <summary>Null for a weather this version does not know.</summary>
    public Picture? GetWeatherIcon(int weather) => Resources.Pictures.Find($"weather/{weather}");

    /// <summary>
    /// Loads frames 0 to 11 in order; a null frame keeps its place, so the index stays the frame
    /// number.
    /// </summary>
    private static Picture?[] Border(string name) =>
        [.. Enumerable.Range(0, BorderFrames).Select(frame => Resources.Pictures.Get($"borders/{name}/{frame}"))];
}
