#include "frame.glsl"
#include "placement.glsl"
#include "lighting.glsl"

out vec4 shaded; // the colour out of the sun, and its opacity
out vec3 sunlit; // what the sun adds to that
out vec3 shadowPlace;

void main() {
    vec3 p, n;
    place(p, n);

    vec2 gust = wave(p.xz * 0.09 + p.zx * 0.05 + eye.w * vec2(0.31, 0.23));
    p.xz += gust * vec2(1.0, 0.6) * (traits.z * skyColor.a);
    gl_Position = worldToClip * vec4(p, 1.0);

    // The shadow map holds the far sides of things, so stepping off the surface only keeps thin leaves clean.
    shadowPlace = (worldToShadow * vec4(p + n * 0.04 + toSun.xyz * 0.05, 1.0)).xyz;

    vec4 paint = color * tint;
    vec3 toEye = normalize(eye.xyz - p);
    float edge = 1.0 - min(abs(dot(n, toEye)), 1.0);
    edge *= edge;

    // Shade deepens a colour instead of greying it.
    vec3 deepened = paint.rgb * mix(vec3(1.0), paint.rgb / (max(paint.r, max(paint.g, paint.b)) + 0.001), 0.3);
    vec3 ambient = mix(bounceColor.rgb, skyColor.rgb, n.y * 0.5 + 0.5);
    float sunward = dot(n, toSun.xyz);
    float sunShare = smoothstep(-0.05, 0.4, sunward) * (0.62 + 0.45 * sunward);

    vec3 shade = deepened * ambient + paint.rgb * pointLightAt(p, n);
    shade += rimColor.rgb * (paint.rgb * 0.6 + 0.4) * (rimColor.a * edge * edge * (n.y * 0.4 + 0.6));
    vec3 sun = (paint.rgb * sunlightAt(p) + (paint.rgb - deepened) * ambient) * sunShare;

    float glow = max(traits.y, flash.a);
    shade = mix(shade, paint.rgb * 1.08, glow);
    sun *= 1.0 - glow;

    float sweep = max(wave(vec2((p.x * 0.6 + p.y) * 0.22 - eye.w * 0.7)).x, 0.0);
    // Mostly in the surface's own colour, which white light would turn grey.
    vec3 shine = (paint.rgb + vec3(0.28, 0.24, 0.06)) * (0.06 + 0.36 * sweep * sweep);
    shade += flash.rgb + outline.rgb * edge + shine * outline.a;

    float haze = hazeAt(p);
    shaded = vec4(mix(shade, hazeColor.rgb, haze), paint.a);
    sunlit = sun * (1.0 - haze);
}
