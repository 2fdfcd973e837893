uniform sampler2D picture;

in vec2 picturePlace;
in vec4 paint;
out vec4 pixel;

void main() {
    vec4 texel = textureLod(picture, picturePlace, 0.0);
    pixel = vec4(texel.rgb, 1.0) * texel.a * paint;
}
