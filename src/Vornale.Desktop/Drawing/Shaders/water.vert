#include "frame.glsl"
#include "placement.glsl"
#include "lighting.glsl"

uniform vec4 waves; // height, speed, frequency, 1 / the depth at which it is deep

out vec3 surface;
out vec3 shadowPlace;
out vec3 landPlace;
out vec4 ambient; // a: haze
out vec3 sunlight;

void main() {
    vec3 p, n;
    place(p, n);

    // Floating things work out the same wave to ride it.
    float phase = eye.w * waves.y + p.x * waves.z * 6.28;
    p.y += waves.x * sin(phase);
    gl_Position = worldToClip * vec4(p, 1.0);

    surface = p;
    shadowPlace = (worldToShadow * vec4(p, 1.0)).xyz;
    landPlace = (worldToLand * vec4(p, 1.0)).xyz;
    ambient = vec4((skyColor.rgb + pointLightAt(p, n)) * tint.rgb, hazeAt(p));
    sunlight = sunlightAt(p) * tint.rgb * (0.95 + cos(phase) * min(waves.x * waves.z * 6.28, 0.08));
}
