uniform sampler2D picture;
uniform vec4 grade; // saturation, contrast
uniform vec4 colorFilter;
uniform vec4 vignette;

in vec2 place;
out vec4 pixel;

const vec3 brightness = vec3(0.3, 0.59, 0.11);

#ifdef SMOOTH_EDGES
vec3 at(int x, int y) {
    return texelFetch(picture, clamp(ivec2(gl_FragCoord.xy) + ivec2(x, y), ivec2(0), textureSize(picture, 0) - 1), 0).rgb;
}

// Blends a pixel with its neighbours along an edge, never across it. Whole texels are far cheaper than filtered ones.
vec3 sampled() {
    vec3 middle = at(0, 0), left = at(-1, 0), right = at(1, 0), down = at(0, -1), up = at(0, 1);
    vec2 contrast = vec2(dot(abs(up - down), brightness), dot(abs(right - left), brightness));
    vec2 share = 0.31 * contrast / (contrast.x + contrast.y + 0.03);
    return middle + (left + right - 2.0 * middle) * share.x + (down + up - 2.0 * middle) * share.y;
}
#else
vec3 sampled() {
    return textureLod(picture, place, 0.0).rgb;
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
