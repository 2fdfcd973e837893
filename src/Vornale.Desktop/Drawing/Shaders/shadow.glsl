uniform sampler2DShadow shadowMap;

// How much of the sun reaches a point of the shadow map's space, from 0 to 1.
float sunReaching(vec3 at) {
#if defined(SOFT_SHADOWS)
    vec2 tap = vec2(1.7, 0.6) * toSun.w;
    return 0.25 * (
        textureLod(shadowMap, at + vec3(tap.x, tap.y, 0.0), 0.0) +
        textureLod(shadowMap, at + vec3(-tap.y, tap.x, 0.0), 0.0) +
        textureLod(shadowMap, at + vec3(-tap.x, -tap.y, 0.0), 0.0) +
        textureLod(shadowMap, at + vec3(tap.y, -tap.x, 0.0), 0.0));
#elif defined(SHADOWS)
    return textureLod(shadowMap, at, 0.0);
#else
    return 1.0;
#endif
}
