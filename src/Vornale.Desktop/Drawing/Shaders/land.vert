#include "frame.glsl"
#include "placement.glsl"
#include "lighting.glsl"

uniform vec4 paintArea; // xy: least corner; zw: 1 / size

out vec4 soil;    // rgb: vertex colour; a: how level the ground is
out vec4 ambient; // a: haze
out vec3 sunlight;
out vec3 shadowPlace;
out vec2 grainPlace;
out vec2 paintPlace;

void main() {
    vec3 p, n;
    place(p, n);
    gl_Position = worldToClip * vec4(p, 1.0);

    // Sunlit land is not in the shadow map, so looking a little beneath it closes the gap at the foot of things.
    // Cliffs, which the sun only grazes, look in front of themselves instead.
    float level = smoothstep(0.55, 0.8, n.y);
    shadowPlace = (worldToShadow * vec4(p + mix(n * 0.12, toSun.xyz * -0.06, level), 1.0)).xyz;
    grainPlace = (p.xz + p.y * vec2(0.3, 0.9)) / 14.0;
    paintPlace = (position.xz - paintArea.xy) * paintArea.zw;

    float sunward = dot(n, toSun.xyz);
    float haze = hazeAt(p);
    vec3 fill = mix(bounceColor.rgb, skyColor.rgb, n.y * 0.5 + 0.5) + pointLightAt(p, n);
    soil = vec4(color.rgb * tint.rgb, level);
    ambient = vec4(mix(fill, vec3(1.0), traits.y), haze);
    sunlight = sunlightAt(p) * smoothstep(0.0, 0.35, sunward) * (0.45 + 0.68 * sunward) * (1.0 - traits.y);
}
