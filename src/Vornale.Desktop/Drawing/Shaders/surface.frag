#include "frame.glsl"
#include "shadow.glsl"

in vec4 shaded;
in vec3 sunlit;
in vec3 shadowPlace;
out vec4 pixel;

void main() {
    pixel = vec4(shaded.rgb + sunlit * sunReaching(shadowPlace), 1.0);
#ifdef BLENDED
    pixel *= shaded.a;
#endif
}
