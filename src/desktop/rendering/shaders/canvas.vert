layout(location = 0) in vec2 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;

uniform vec3 displaySizeAndDepth;

out vec2 texturePoint;
out vec4 paint;

void main()
{
    gl_Position = vec4(position / displaySizeAndDepth.xy * 2.0 - 1.0, displaySizeAndDepth.z, 1.0);
    texturePoint = uv;
    paint = vec4(color.rgb, 1.0) * color.a;
}
