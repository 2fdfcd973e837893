#include "frame.glsl"
#include "shadow.glsl"

uniform sampler2D rippleMap;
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
    vec4 swell = textureLod(rippleMap, surface.xz / 31.0 + time * vec2(0.011, 0.008), 0.0);
    vec4 ripple = textureLod(rippleMap, surface.xz / 17.0 + swell.b * 0.008 - time * vec2(0.004, 0.007), 0.0);

    float depth = (textureLod(landMap, landPlace.xy, 0.0).r - landPlace.z) * LAND_MAP_DEPTH;
    float deep = clamp(depth * waves.w, 0.0, 1.0);
    float fade = deep * (2.0 - deep);
    float patches = smoothstep(0.47, 0.53, (swell.a + ripple.a) * 0.5);
    vec3 water = mix(shallowColor.rgb, deepColor.rgb, fade * fade * (1.0 - 0.07 * patches - 0.14 * swell.a));

    // A net of light lies on the shallows. Out at sea, wavelets rise and sink as the swell passes.
    float net = smoothstep(0.55, 0.95, ripple.r) * (0.2 + swell.a);
    float wavelet = smoothstep(0.0, 0.25, ripple.g - 1.25 + swell.a * 1.3) * step(0.05, ripple.g);
    float light = net * mix(0.42, 0.035, fade) + wavelet * 0.55 * fade;

    // Foam clings to the shore, and lines of it roll in and thicken as they come.
    float shore = depth + (ripple.b - 0.5) * 0.06;
    float roll = abs(fract(shore * 2.6 + time * 0.17 + swell.a * 0.7) - 0.5);
    float lines = smoothstep(0.0, 0.03, (ripple.a * 0.9 + 0.22 - shore) * 0.3 - roll);
    float foam = max(1.0 - smoothstep(0.085, 0.1, shore), lines * 0.75);

    water = mix(water, foamColor.rgb, max(foam, light));
    water *= ambient.rgb + sunlight * (0.15 + 0.85 * sunReaching(shadowPlace));

    float opacity = mix(0.68, 1.0, max(fade, min(foam * 1.4, 1.0))) * smoothstep(-0.01, 0.025, depth);
    pixel = vec4(mix(water, hazeColor.rgb, ambient.a), 1.0) * opacity;
}
