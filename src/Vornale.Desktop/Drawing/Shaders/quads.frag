uniform sampler2D picture;

in vec2 picturePlace;
in vec4 paint;
out vec4 pixel;

void main() {
    pixel = textureLod(picture, picturePlace, 0.0) * paint;
}
