in vec2 texturePoint;
in vec4 paint;
out vec4 result;

uniform sampler2D picture;

void main()
{
    result = texture(picture, texturePoint) * paint;
}
