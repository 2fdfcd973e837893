#include "frame.glsl"
#include "placement.glsl"

out vec4 paint;
out vec3 facing;
out vec3 toEye;
out float height;

void main() {
    vec3 p;
    place(p, facing);
    gl_Position = worldToClip * vec4(p, 1.0);
    paint = color * tint + vec4(flash.rgb, 0.0);
    toEye = normalize(eye.xyz - p);
    height = p.y + p.x * 0.25;
}
