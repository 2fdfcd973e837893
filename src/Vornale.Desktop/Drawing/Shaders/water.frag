#include "frame.glsl"
#include "shadow.glsl"

uniform sampler2D grainMap;
uniform sampler2D landMap;
uniform vec4 waves;
uniform vec4 shallowColor;
uniform vec4 deepColor;
uniform vec4 foamColor;

in vec3 surface;
in vec3 shadowPlace;
in vec3 landPlace;
in vec4 ambient;
in vec3 sunlight;
out vec4 pixel;

void main() {
    float time = eye.w;
    vec4 swell = textureLod(grainMap, surface.xz / 37.0 + time * vec2(0.006, 0.004), 0.0);
    vec4 ripple = textureLod(grainMap, surface.xz / 19.0 + swell.a * 0.035 - time * vec2(0.005, 0.008), 0.0);

    float depth = (textureLod(landMap, landPlace.xy, 0.0).r - landPlace.z) * LAND_MAP_DEPTH;
    float deep = clamp(depth * waves.w, 0.0, 1.0);
    float fade = deep * (2.0 - deep);
    vec3 water = mix(shallowColor.rgb, deepColor.rgb, fade * fade * (0.8 + 0.25 * swell.a));

    // A net of light lies on the shallows; out at sea only broken crests of it are left.
    float net = smoothstep(0.5, 0.95, ripple.b) * smoothstep(0.3, 0.7, swell.a);
    float crest = smoothstep(0.8, 0.9, ripple.b * (0.25 + swell.a));
    float light = net * mix(0.4, 0.07, fade) + crest * 0.3;

    // Foam clings to the shore, and lines of it roll in and dissolve.
    float shore = depth + (ripple.a - 0.5) * 0.16;
    float roll = abs(fract(shore * 2.1 + time * 0.2 + swell.a * 0.6) - 0.5);
    float lines = smoothstep(0.0, 0.035, (0.62 - shore) * 0.42 * ripple.a - roll);
    float foam = max(1.0 - smoothstep(0.085, 0.115, shore), lines * 0.8);

    water = mix(water, foamColor.rgb, max(foam, light));
    water *= ambient.rgb + sunlight * (0.35 + 0.65 * sunReaching(shadowPlace));

    float opacity = max(mix(0.68, 1.0, fade), foam) * smoothstep(-0.01, 0.025, depth);
    pixel = vec4(mix(water, hazeColor.rgb, ambient.a), 1.0) * opacity;
}
