#include "placement.glsl"

uniform mat4 worldToMap;

void main() {
    vec3 p, n;
    place(p, n);
    gl_Position = worldToMap * vec4(p, 1.0);
}
