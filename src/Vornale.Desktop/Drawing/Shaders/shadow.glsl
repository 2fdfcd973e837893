uniform sampler2DShadow shadowMap;

// How much of the sun reaches a point of the shadow map's space, from 0 to 1.
float sunReaching(vec3 at) {
#if defined(FEATHERED_SHADOWS)
    // Each tap is turned by the golden angle from the last, which spreads them evenly over a disc.
    float sum = 0.0;
    for (int i = 0; i < 8; i++) {
        vec2 tap = vec2(cos(float(i) * 2.4), sin(float(i) * 2.4)) * sqrt(float(i) + 0.5);
        sum += textureLod(shadowMap, at + vec3(tap * (1.9 * toSun.w), 0.0), 0.0);
    }
    return sum / 8.0;
#elif defined(SOFT_SHADOWS)
    vec2 tap = vec2(0.0, 1.7) * toSun.w, side = vec2(1.47, 0.85) * toSun.w;
    return (
        textureLod(shadowMap, at + vec3(tap, 0.0), 0.0) +
        textureLod(shadowMap, at + vec3(side.x, -side.y, 0.0), 0.0) +
        textureLod(shadowMap, at - vec3(side, 0.0), 0.0)) / 3.0;
#elif defined(SHADOWS)
    return textureLod(shadowMap, at, 0.0);
#else
    return 1.0;
#endif
}
