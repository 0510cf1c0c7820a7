// The fighter in a card's window. Until the picture has faded in, the window shows a plain ground.
uniform sampler2D _Character_Texture;
uniform sampler2D _Number;
uniform float _Alpha = 0.0;
uniform float _ParallaxPower = 0.0;
uniform vec4 _PictureTiling = vec4(1.0, 1.0, 0.0, 0.0);
uniform vec4 _PictureOffset = vec4(0.0);
uniform float _Ink = 7.0;
uniform float _DecoloIntensityCharacter = 0.0;

float wave(float x) { return abs(fract(x) * 2.0 - 1.0); }

vec4 shade(vec2 uv) {
    vec2 at = uv;
#ifdef DEPTH
    // The middle, where the fighter stands, comes forward more than the ground around it.
    vec2 fromMiddle = uv - 0.5;
    at = uv * _PictureTiling.xy + _PictureOffset.xy - fromMiddle * _ParallaxPower * (1.0 - 2.0 * dot(fromMiddle, fromMiddle));
#endif
    vec4 fighter = texture(_Character_Texture, at);
    vec3 color = fighter.rgb;
    float light = dot(color, vec3(0.3, 0.55, 0.15));
    float sweep = (uv.x + uv.y) * 0.5 + screenPoint().x * 0.0003;
#ifdef SAVAGE
    color = mix(color, smoothstep(0.05, 0.8, light) * vec3(1.2, 0.62, 0.38), 0.45);
    float gash = (uv.x + uv.y * 0.55 - 0.98) * 9.0;
    float depth = 0.42 - abs(uv.y - 0.3) * 1.7;
    color = mix(color, vec3(0.75, 0.05, 0.1), step(abs(gash), 1.5) * smoothstep(0.03, -0.03, 1.0 - wave(gash) - depth));
#endif
#ifdef HOLO
    color += smoothstep(0.88, 1.0, wave(sweep * 0.7 - _Time * 0.16)) * (0.06 + 0.3 * light);
#endif
#ifdef PRISM
    vec3 hue = clamp(abs(fract(sweep * 2.0 - _Time * 0.18 + vec3(0.0, 0.667, 0.333)) * 6.0 - 3.0) - 1.0, 0.0, 1.0);
    color += (hue - 0.25) * smoothstep(0.3, 1.0, wave(sweep * 1.2 - _Time * 0.12)) * (0.15 + 0.55 * light);
#endif
#ifdef INK
    // At 7 the whole fighter is an ink drawing; toward 0 the colour bleeds back from the face outward.
    vec3 drawing = mix(vec3(0.05, 0.04, 0.08), vec3(0.96, 0.93, 0.86), smoothstep(0.08, 0.62, light));
    float blot = length(uv - vec2(0.5, 0.42)) + 0.05 * wave(uv.x * 5.0 + wave(uv.y * 4.0));
    color = mix(color, drawing, smoothstep(-0.04, 0.0, blot - (1.0 - _Ink / 7.0) * 0.95));
    vec2 stamp = (uv - vec2(0.695, 0.12)) * vec2(6.0, 6.67);
    vec4 number = texture(_Number, stamp) * step(max(abs(stamp.x - 0.5), abs(stamp.y - 0.5)), 0.5);
    color = color * (1.0 - number.a) + number.rgb;
#endif
    color = mix(color, vec3(light), _DecoloIntensityCharacter / 1.6);
    return vec4(mix(vec3(0.17, 0.14, 0.36) * (1.2 - uv.y * 0.6), color, _Alpha * fighter.a), 1.0);
}
