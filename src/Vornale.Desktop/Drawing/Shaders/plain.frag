#include "frame.glsl"

in vec4 paint;
in vec3 facing;
in vec3 toEye;
in float height;
out vec4 pixel;

void main() {
    pixel = vec4(paint.rgb, 1.0);
#if defined(DOME)
    float edge = 1.0 - abs(dot(normalize(facing), toEye));
    float band = smoothstep(0.36, 0.5, abs(fract(height * 0.45 - eye.w * 0.12) - 0.5));
    edge *= edge;
    pixel.rgb += edge * 0.35 + band * 0.15;
    pixel *= paint.a * min(0.3 + edge * 0.9 + band * 0.1, 1.0);
#elif defined(BLENDED)
    pixel *= paint.a;
#endif
}
