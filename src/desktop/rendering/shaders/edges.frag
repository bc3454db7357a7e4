// Softens the steps along the edges of shapes: each pixel on an edge is blended with its neighbours along the edge,
// never across it, so the surfaces on either side keep their detail.

// Where a driver lacks fine differences, marking reads all four neighbours.
#extension GL_ARB_derivative_control : enable

in vec2 point;
layout(location = 0) out vec4 result;

// The same, kept aside for as long as the scenes stand still.
layout(location = 1) out vec4 kept;

uniform sampler2D picture;
uniform vec2 texel;

float brightness(vec4 color)
{
    return dot(color.rgb, vec3(0.299, 0.587, 0.114));
}

// Flat colour and gentle shading are left as they are.
bool isFlat(float darkest, float brightest, float margin)
{
    return brightest - darkest < max(0.04, brightest * 0.12) - margin;
}

void main()
{
    // Unfiltered reads cost software OpenGL a fraction of filtered ones.
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    vec4 middle = texelFetch(picture, pixel, 0);
    float m = brightness(middle);
#ifdef MARKING
    // Of the four neighbours, the one across and the one along that share the pixel's square of four come from the
    // differences within that square, and only the other two are read. Worked out so, they may be off in the last bit, so
    // a pixel is taken to be on an edge a little short of the limit: the pass that softens tests each pixel exactly, and
    // leaves one that is flat as it is.
    ivec2 outward = (pixel & 1) * 2 - 1;
    float across = brightness(texelFetch(picture, pixel + ivec2(outward.x, 0), 0));
    float along = brightness(texelFetch(picture, pixel + ivec2(0, outward.y), 0));
#ifdef GL_ARB_derivative_control
    float besideAcross = m - float(outward.x) * dFdxFine(m);
    float besideAlong = m - float(outward.y) * dFdyFine(m);
#else
    float besideAcross = brightness(texelFetch(picture, pixel - ivec2(outward.x, 0), 0));
    float besideAlong = brightness(texelFetch(picture, pixel - ivec2(0, outward.y), 0));
#endif
    float darkest = min(min(m, besideAcross), min(besideAlong, min(across, along)));
    float brightest = max(max(m, besideAcross), max(besideAlong, max(across, along)));

    // The pass that softens is drawn at a depth in between, so it passes only where a pixel may lie on an edge, and
    // software OpenGL shades no block of pixels that has none of those.
    result = middle;
    gl_FragDepth = isFlat(darkest, brightest, 1.0e-5) ? 0.0 : 1.0;
#else
    float n = brightness(texelFetch(picture, pixel + ivec2(0, 1), 0));
    float s = brightness(texelFetch(picture, pixel - ivec2(0, 1), 0));
    float e = brightness(texelFetch(picture, pixel + ivec2(1, 0), 0));
    float w = brightness(texelFetch(picture, pixel - ivec2(1, 0), 0));
    float darkest = min(m, min(min(n, s), min(e, w)));
    float brightest = max(m, max(max(n, s), max(e, w)));

    // The edge runs square to the slope of brightness; the shallower it is, the longer the stretch that is blended.
    vec2 along = vec2(s - n, e - w);
    float damping = max((n + s + e + w) * 0.03125, 0.0078125);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + damping), -4.0, 4.0) * texel;

    vec4 near = 0.5 * (texture(picture, point - along / 6.0) + texture(picture, point + along / 6.0));
    vec4 far = 0.5 * near + 0.25 * (texture(picture, point - along * 0.5) + texture(picture, point + along * 0.5));

    // Reaching further may cross another edge, which shows as a brightness that the neighbourhood does not have.
    float reached = brightness(far);
    vec4 smoothed = reached < darkest || reached > brightest ? near : far;
    result = isFlat(darkest, brightest, 0.0) ? middle : smoothed;
#endif
    kept = result;
}
