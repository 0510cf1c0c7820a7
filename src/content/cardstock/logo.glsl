// The emblem of an infiltrated card: it tears, band by band, into the emblem of the clan it passes for.
uniform sampler2D _GlitchedSprite;

vec4 shade(vec2 uv) {
    float phase = fract(_Time * 0.4);
    float noise = fract(sin(floor(uv.y * 9.0) * 12.9 + floor(_Time * 14.0) * 7.3) * 437.5);
    float tearing = step(fract(phase * 2.0), 0.2);
    vec2 at = uv + vec2((noise - 0.5) * 0.25 * tearing, 0.0);
    return mix(texture(_MainTex, at), texture(_GlitchedSprite, at), mix(step(0.5, phase), step(0.5, noise), tearing));
}
