// Colours arrive and leave as sRGB. Squaring and the square root stand in for its curve, at a fraction of the cost.

in vec4 paint;
out vec4 result;

// x: gloss. y: metal. z: 1 when opaque. w: 0 when light is added to what lies behind, 1 when it covers it.
uniform vec4 finish;

#ifdef TEXTURED
in vec2 texturePoint;
uniform sampler2D picture;
#endif

#ifdef MARBLED
in vec3 meshPoint;
uniform vec3 marbleFirst, marbleSecond, marbleThird;
uniform vec2 marbleScaleAndCount;

vec3 marble()
{
    vec3 p = meshPoint * marbleScaleAndCount.x;
    p += 0.42 * sin(p.yzx * 2.3 + vec3(0.7, 2.1, 4.0));
    p += 0.20 * sin(p.zxy * 3.9 + vec3(1.9, 0.3, 2.6));
    float along = dot(p, vec3(0.62, 0.55, 0.48));
    // Half a pixel to either side: a stripe's edge is as sharp as the picture can show, and no sharper.
    float edge = max(0.5 * fwidth(along) * marbleScaleAndCount.y, 0.001);
    vec3 past = smoothstep(-edge, edge, fract(along) * marbleScaleAndCount.y - vec3(0.5, 1.5, 2.5));
    return mix(mix(mix(marbleFirst, marbleSecond, past.x), marbleThird, past.y), marbleFirst, past.z);
}
#endif

#ifdef LIT
in vec3 towardsEye, shadowPoint, shadowNormal;

// Read at a pixel centre that lies outside a sliver of a triangle, a normal would speckle the outline.
centroid in vec3 worldNormal;
uniform vec3 toKey, toKeyGlint, toRimGlint;
uniform sampler2DShadow shadowMap;

const vec3 keyLight = vec3(0.52, 0.55, 0.54);
const vec3 skyLight = vec3(0.54, 0.485, 0.475);
const vec3 groundLight = vec3(0.39, 0.31, 0.27);

// How much of the key light arrives. Every tap is compared with the surface's own plane, so a slope does not shade itself.
float keyVisibility()
{
#ifdef UNSHADOWED
    // Whatever the map held, it would leave every point of these lit.
    return 1.0;
#else
    const vec3 texel = 1.0 / vec3(SHADOW_SIZE, SHADOW_SIZE, SHADOW_DEPTH);
    vec3 tilt = gl_FrontFacing ? shadowNormal : -shadowNormal;
    vec2 slope = tilt.xy / max(-tilt.z, 0.35);
    // Lifted more than a texel off the surface, a curved top does not shade itself in stripes.
    vec3 centre = (shadowPoint + tilt * 1.2 - vec3(0.0, 0.0, 0.5)) * texel;
    vec3 across = vec3(1.0, 0.0, slope.x) * texel, up = vec3(0.0, 1.0, slope.y) * texel;

    vec3 a = 1.25 * across + 0.5 * up, b = 1.25 * up - 0.5 * across;
    float lit = 0.25 * (texture(shadowMap, centre + a) + texture(shadowMap, centre - a)
        + texture(shadowMap, centre + b) + texture(shadowMap, centre - b));

    vec2 fromMiddle = abs(centre.xy - 0.5);
    return mix(lit, 1.0, smoothstep(0.46, 0.49, max(fromMiddle.x, fromMiddle.y)));
#endif
}

vec3 shade(vec3 albedo, inout float alpha)
{
    vec3 normal = normalize(gl_FrontFacing ? worldNormal : -worldNormal);
    vec3 toEye = normalize(towardsEye);
    float facing = clamp(dot(normal, toEye), 0.0, 1.0);
    float keyAngle = dot(normal, toKey);

    // Towards its edge the lit side fades by itself, which hides the shadow map's steps there.
    float visible = keyVisibility();
    float wrapped = max(keyAngle + 0.25, 0.0) / 1.25;
    float key = wrapped * mix(0.6, visible, smoothstep(-0.05, 0.4, keyAngle));

    // The key light only grazes walls, so those that face the camera get some more of the room's.
    float fill = facing * (0.6 - 0.34 * normal.y * normal.y);
    vec3 ambient = mix(groundLight, skyLight, normal.y * 0.5 + 0.5) * (0.86 + fill);
    vec3 color = albedo * (ambient + keyLight * key);

#ifdef GLOSSY
    float gloss = finish.x;
    vec3 mirrored = 2.0 * facing * normal - toEye;
    vec2 aim = vec2(dot(mirrored, toKeyGlint), dot(mirrored, toRimGlint));

    // Two large soft lights. A duller surface blurs their edges and dims them.
    float blur = mix(0.26, 0.025, sqrt(gloss));
    vec2 disc = smoothstep(vec2(0.935, 0.91) - blur, vec2(0.935, 0.91) + blur, aim);
    vec2 halo = max(aim, 0.0);
    halo *= halo;
    halo *= halo;
    vec2 glint = (disc * (0.7 + 0.5 * halo * halo * halo) + 0.1 * halo) * vec2(0.25 + 0.75 * visible, 0.7 + 0.3 * visible);
    vec3 lamps = glint.x * vec3(1.0, 0.92, 0.82) + glint.y * vec3(0.30, 0.34, 0.40);
    vec3 room = mix(groundLight, vec3(0.85, 0.78, 0.74), smoothstep(-0.3, 0.6, mirrored.y));

    float grazing = (1.0 - facing) * (1.0 - facing);
    float fresnel = 0.045 + 0.6 * grazing * grazing * (1.0 - facing);
    vec3 reflection = fresnel * gloss * (lamps * (3.0 + 8.0 * gloss) * (1.0 + 1.5 * albedo.g) + room * 0.3);

    vec3 metal = albedo * (room * room * (0.75 + 0.45 * visible) + 0.12 + lamps * 0.9);
    color = mix(color, metal, finish.y);

    // Glass shows its reflections however clear it is.
    float shine = min(reflection.g, 1.0) * min(alpha * 8.0, 1.0);
    float covered = alpha + shine * (1.0 - alpha);
    color = color * (1.0 - 0.6 * shine) + reflection / max(covered, 0.2);
    alpha = covered;
#endif
    return color;
}
#endif

void main()
{
    vec3 color = paint.rgb;
    float alpha = max(paint.a, finish.z);
#ifdef MARBLED
    color *= marble();
#endif
#ifdef TEXTURED
    // On an opaque surface, the clear parts of a picture leave the colour beneath.
    vec4 texel = texture(picture, texturePoint);
    texel += (1.0 - texel.a) * finish.z;
    color *= texel.rgb / max(texel.a, 0.004);
    alpha *= texel.a;
#endif
#ifdef LIT
    color = sqrt(min(shade(color * color, alpha), 1.0));
#endif
    result = vec4(color, finish.w) * alpha;
}
