#include "frame.glsl"
#include "shadow.glsl"

uniform sampler2D grainMap;
uniform sampler2D picture;
uniform vec4 paintArea;

in vec4 soil;
in vec4 ambient;
in vec3 sunlight;
in vec3 shadowPlace;
in vec2 grainPlace;
in vec2 paintPlace;
out vec4 pixel;

void main() {
    vec4 grain = textureLod(grainMap, grainPlace, 0.0) - 0.5;
    vec3 paint = soil.rgb;
#ifdef PAINTED
    // The picture is coarse. Reading it nearer the middle of each dab turns its blur into brushwork.
    vec4 painted = textureLod(picture, paintPlace + grain.ba * 0.3 * paintArea.zw, 0.0);
    paint = mix(paint, painted.rgb, painted.a * soil.a);
#endif

#ifdef RIPPLED
    // The wind ripples sand, but not the green of an oasis.
    float sandy = clamp((paint.r - paint.g) * 12.0, 0.0, 1.0);
    paint *= 1.0 + grain.g * soil.a * sandy * vec3(0.06, 0.1, 0.15) + grain.r * 0.1;
#else
    paint *= 1.0 + grain.r * vec3(0.24, 0.17, 0.16);
#endif

    // Shade turns grass towards teal and sand towards rose, where the sky alone would grey them.
    float sun = sunReaching(shadowPlace);
    paint *= mix(vec3(0.5, 0.8, 0.95) + vec3(0.62, 0.17, 0.0) * paint, vec3(1.0), sun);
    pixel = vec4(mix(paint * (ambient.rgb + sunlight * sun), hazeColor.rgb, ambient.a), 1.0);
}
