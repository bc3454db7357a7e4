// Copies the picture into the window pixel for pixel, its lower left corner at that of the area drawn on.

layout(location = 0) out vec4 result;

uniform sampler2D picture;
uniform vec2 corner;

void main()
{
    result = texelFetch(picture, ivec2(gl_FragCoord.xy - corner), 0);
}
