uniform sampler2D picture;
uniform vec4 stride;

in vec2 place;
out vec4 pixel;

void main() {
    pixel = vec4(0.0);
    for (int i = -4; i <= 4; i++)
        pixel += textureLod(picture, place + stride.xy * float(i), 0.0) * (float(5 - abs(i)) / 25.0);
}
