#include "frame.glsl"

layout(location = 0) in vec3 position;
layout(location = 1) in vec2 corner;
layout(location = 2) in vec4 color;

out vec2 picturePlace;
out vec4 paint;

void main() {
    gl_Position = worldToClip * vec4(position, 1.0);
    picturePlace = corner;
    paint = color;
}
