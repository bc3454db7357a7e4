layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;
layout(location = 4) in mat3x4 world;
layout(location = 7) in vec4 tint;
layout(location = 8) in vec4 tiling;

uniform mat4 viewProjection;
uniform vec4 clipPlane;

#ifndef DEPTH_ONLY
out vec4 paint;
#endif
#ifdef LIT
uniform vec3 eye;
uniform mat4 worldToShadow;
out vec3 towardsEye, shadowPoint, shadowNormal;
centroid out vec3 worldNormal;
#endif
#ifdef TEXTURED
out vec2 texturePoint;
#endif
#ifdef MARBLED
out vec3 meshPoint;
#endif

void main()
{
    vec4 point = vec4(vec4(position, 1.0) * world, 1.0);
    gl_Position = viewProjection * point;
    gl_ClipDistance[0] = dot(clipPlane, point);
#ifndef DEPTH_ONLY
    paint = color * tint;
#endif
#ifdef LIT
    // The cofactors keep normals square to a surface that is squashed or mirrored.
    vec3 x = world[0].xyz, y = world[1].xyz, z = world[2].xyz;
    worldNormal = normal * mat3(cross(y, z), cross(z, x), cross(x, y)) / dot(x, cross(y, z));
    towardsEye = eye - point.xyz;
    shadowPoint = (worldToShadow * point).xyz;
    shadowNormal = normalize(mat3(worldToShadow) * worldNormal);
#endif
#ifdef TEXTURED
    texturePoint = uv * tiling.xy + tiling.zw;
#endif
#ifdef MARBLED
    meshPoint = position;
#endif
}
