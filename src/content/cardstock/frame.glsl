// The rim of a card. Its texture covers 310 x 430 units: the card and its shadow.
uniform vec4 _Replace_Color = vec4(1.0);

float wave(float x) { return abs(fract(x) * 2.0 - 1.0); }

vec4 shade(vec2 uv) {
    vec4 color = texture(_MainTex, uv);
    vec2 at = uv * vec2(310.0, 430.0);
    vec2 past = abs(at - vec2(150.0, 210.0)) - vec2(134.0, 194.0);
    float light = max(color.r, max(color.g, color.b));
    // Ink stays ink, and what lies within the rim keeps its colours.
    float rim = step(0.0, max(past.x, past.y)) * smoothstep(0.08, 0.2, light);
    // The place on screen shifts the phase, so that a page of cards does not flash as one.
    float sweep = (at.x + at.y) / 720.0 + screenPoint().x * 0.0003;
    vec3 lit = color.rgb;
#ifdef DYE
    lit *= mix(_Replace_Color.rgb, vec3(1.0), 0.12) * 1.25;
#endif
#ifdef RAINBOW
    vec3 hue = clamp(abs(fract(sweep * 1.4 - _Time * 0.18 + vec3(0.0, 0.667, 0.333)) * 6.0 - 3.0) - 1.0, 0.0, 1.0);
    // The corners keep the colour of the rarity.
    lit = mix((hue * 0.68 + 0.32) * (0.75 + 0.25 * light) * color.a, lit, smoothstep(-46.0, -44.0, min(past.x, past.y)));
#endif
#ifdef GLEAM
    lit += smoothstep(0.86, 1.0, wave(sweep * 0.8 - _Time * 0.25)) * (0.25 + 0.4 * light) * color.a;
#endif
#ifdef STARS
    vec2 cell = floor(at / 7.0);
    float chance = fract(dot(cell, vec2(0.7549, 0.5698)) * (cell.x + cell.y * 0.37 + 3.0));
    vec2 spot = abs(fract(at / 7.0) - 0.5);
    lit += step(0.6, chance) * smoothstep(0.42, 0.1, spot.x + spot.y) * wave(chance * 9.0 + _Time * 0.5) * color.a;
#endif
    return vec4(mix(color.rgb, min(lit, color.a), rim), color.a);
}
