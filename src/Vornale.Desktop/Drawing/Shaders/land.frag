#include "frame.glsl"
#include "shadow.glsl"

uniform sampler2D grainMap;
uniform sampler2D picture;

in vec4 soil;
in vec4 ambient;
in vec3 sunlight;
in vec3 shadowPlace;
in vec2 grainPlace;
in vec2 paintPlace;
out vec4 pixel;

void main() {
    vec2 grain = textureLod(grainMap, grainPlace, 0.0).rg - 0.5;
    vec3 paint = soil.rgb;
#ifdef PAINTED
    vec4 painted = textureLod(picture, paintPlace, 0.0);
    paint = mix(paint, painted.rgb, painted.a * soil.a);
#endif

#ifdef RIPPLED
    // The wind ripples sand, but neither the green of an oasis nor a red track.
    float sandy = clamp(1.6 - abs(paint.r - paint.g - 0.12) * 22.0, 0.0, 1.0);
    paint *= 1.0 + grain.g * soil.a * sandy * vec3(0.06, 0.1, 0.15) + grain.r * 0.1;
#else
    paint *= 1.0 + grain.r * vec3(0.24, 0.17, 0.16);
#endif

    // Shade turns grass towards teal and sand towards rose, where the sky alone would grey them.
    float sun = sunReaching(shadowPlace);
    paint *= mix(vec3(0.5, 0.8, 0.95) + vec3(0.62, 0.17, 0.0) * paint, vec3(1.0), sun);
    pixel = vec4(mix(paint * (ambient.rgb + sunlight * sun), hazeColor.rgb, ambient.a), 1.0);
}
