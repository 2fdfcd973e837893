uniform sampler2D picture;
uniform vec4 texel;
uniform vec4 grade; // saturation, contrast
uniform vec4 colorFilter;
uniform vec4 vignette;

in vec2 place;
out vec4 pixel;

const vec3 brightness = vec3(0.3, 0.59, 0.11);

vec3 at(vec2 offset) {
    return textureLod(picture, place + offset * texel.xy, 0.0).rgb;
}

#ifdef SMOOTH_EDGES
// Finds which way an edge runs from the brightness at the pixel's corners, and blends along it, never across.
vec3 sampled() {
    float upLeft = dot(at(vec2(-0.5, 0.5)), brightness);
    float upRight = dot(at(vec2(0.5, 0.5)), brightness);
    float downLeft = dot(at(vec2(-0.5, -0.5)), brightness);
    float downRight = dot(at(vec2(0.5, -0.5)), brightness);
    vec2 along = vec2(upLeft + upRight - downLeft - downRight, upLeft + downLeft - upRight - downRight);
    along *= 0.75 / (max(abs(along.x), abs(along.y)) + 0.02);
    return 0.5 * (at(along) + at(-along));
}
#else
vec3 sampled() {
    return at(vec2(0.0));
}
#endif

void main() {
    vec3 color = sampled();
    color = mix(vec3(dot(color, brightness)), color, grade.x);
    color = ((color - 0.5) * grade.y + 0.5) * colorFilter.rgb;

    vec2 fromCentre = place - 0.5;
    float corner = 2.0 * dot(fromCentre, fromCentre);
    pixel = vec4(color * mix(vec3(1.0), vignette.rgb, vignette.a * corner * corner), 1.0);
}
