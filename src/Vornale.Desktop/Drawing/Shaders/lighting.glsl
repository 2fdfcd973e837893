// Lighting is worked out at the vertices, which leaves a software rasterizer little to do for each pixel.

// A smooth wave between -1 and 1 with period 1, far cheaper than sin.
vec2 wave(vec2 phase) {
    vec2 ramp = abs(fract(phase) * 2.0 - 1.0);
    return ramp * ramp * (6.0 - 4.0 * ramp) - 1.0;
}

float hazeAt(vec3 place) {
    float depth = clamp((distance(place, eye.xyz) - hazeRange.x) * hazeRange.y, 0.0, 1.0);
    return depth * (1.5 - 0.5 * depth * depth);
}

vec3 sunlightAt(vec3 place) {
    vec2 drift = place.xz * 0.021 + eye.w * vec2(0.009, 0.004);
    vec2 bands = wave(drift + 0.17 * wave(drift.yx * 1.7));
    return sunColor.rgb * (1.0 - sunColor.a * smoothstep(0.2, 1.1, bands.x + bands.y));
}

vec3 pointLightAt(vec3 place, vec3 facing) {
    vec3 sum = vec3(0.0);
    for (int i = 0; i < int(hazeRange.z); i++) {
        vec3 toLight = lightPlaces[i].xyz - place;
        float squared = dot(toLight, toLight);
        float reach = max(1.0 - squared * lightPlaces[i].w, 0.0);
        float turned = 0.65 + 0.35 * dot(facing, toLight) * inversesqrt(squared + 0.01);
        sum += lightColors[i].rgb * (reach * reach * turned);
    }

    // Lamps that overlap level off instead of burning the ground white.
    return sum / (1.0 + 1.1 * max(sum.r, max(sum.g, sum.b)));
}
