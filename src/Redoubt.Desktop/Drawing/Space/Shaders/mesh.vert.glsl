// All of the lighting is done here, twice: in sun and in shade. A fragment only has to choose between the two.

layout(location = 0) in vec4 positionAndGlow;
layout(location = 1) in vec4 normalAndGloss;
layout(location = 2) in vec4 colorAndTint;

layout(location = 4) in vec4 toWorldX;
layout(location = 5) in vec4 toWorldY;
layout(location = 6) in vec4 toWorldZ;
layout(location = 7) in vec4 materialColor;
layout(location = 8) in vec4 look; // whiteness, wash, glow, cover
layout(location = 9) in vec2 stripes; // per unit, shift

uniform mat4 viewProjection;
uniform mat4 toShadowMap;
uniform float shadowBias;
uniform vec3 toSun;
uniform vec3 toEye;
uniform vec3 sunlight;
uniform vec3 sky;
uniform vec3 bounce;

// Without centroid, the colours of a thin bevel are extrapolated to the pixel's centre and sparkle.
centroid out vec3 lit;
#ifdef SHADOW_PER_FRAGMENT
centroid out vec3 shaded;
out vec3 shadowPoint;
#endif
#ifdef SHADOW_PER_VERTEX
uniform sampler2DShadow shadowMap;
#endif
#ifdef BLENDED
flat out vec2 opacityAndCover;
#endif
#ifdef STRIPED
out float stripePhase;
#endif

invariant gl_Position;

void main()
{
    vec4 local = vec4(positionAndGlow.xyz, 1.0);
    vec3 world = vec3(dot(toWorldX, local), dot(toWorldY, local), dot(toWorldZ, local));
    gl_Position = viewProjection * vec4(world, 1.0);

    vec3 scaleSquared = toWorldX.xyz * toWorldX.xyz + toWorldY.xyz * toWorldY.xyz + toWorldZ.xyz * toWorldZ.xyz;
    vec3 normal = normalAndGloss.xyz / max(scaleSquared, 1e-12);
    normal = normalize(vec3(dot(toWorldX.xyz, normal), dot(toWorldY.xyz, normal), dot(toWorldZ.xyz, normal)));

    vec3 paint = colorAndTint.rgb * mix(vec3(1.0), materialColor.rgb, colorAndTint.a);
    float brightness = mix(0.65 + 0.6 * dot(colorAndTint.rgb, vec3(0.3, 0.5, 0.2)), colorAndTint.g, colorAndTint.a);
    paint = mix(paint, materialColor.rgb * brightness, look.y);

    // Walls darken toward their foot, where the ground hides half of the sky, and a fill from the eye keeps shade readable.
    float facing = max(dot(normal, toEye), 0.0);
    float upright = 1.0 - max(normal.y, 0.0);
    float openness = 1.0 - 0.3 * upright * (1.0 - clamp(abs(world.y) / 0.7, 0.0, 1.0));
    vec3 ambient = (mix(bounce, sky, 0.5 + 0.5 * normal.y) + 0.16 * facing * upright) * openness;
    vec3 direct = sunlight * max(dot(normal, toSun), 0.0);

    float glint = max(dot(normal, normalize(toSun + toEye)), 0.0);
    glint *= glint;
    glint *= glint;
    glint *= glint;
    vec3 shine = sunlight * (glint * glint * glint * 0.3 * normalAndGloss.w);

    // Light adds up in linear space; squaring stands in for the sRGB curve.
    float glow = max(positionAndGlow.w, look.z);
    vec3 albedo = paint * paint;
    lit = mix(mix(sqrt(albedo * (ambient + direct) + shine), paint, glow), vec3(1.0), look.x);
    vec3 inShade = mix(mix(sqrt(albedo * ambient), paint, glow), vec3(1.0), look.x);

    vec3 lifted = world + (normal * (upright + 0.6) + toSun * 0.6) * shadowBias;
#ifdef SHADOW_PER_FRAGMENT
    shaded = inShade;
    shadowPoint = (toShadowMap * vec4(lifted, 1.0)).xyz;
#endif
#ifdef SHADOW_PER_VERTEX
    // A corner is often buried in a neighbouring part, so it looks for the sun from a little way out.
    lit = mix(inShade, lit, textureLod(shadowMap, (toShadowMap * vec4(lifted + toSun * 0.25, 1.0)).xyz, 0.0));
#endif
#ifdef BLENDED
    opacityAndCover = materialColor.a * vec2(1.0, look.w);
#endif
#ifdef STRIPED
    // Forward along the top, down the front and up the back, as a track runs.
    stripePhase = (local.z - local.y * sign(local.z) - stripes.y) * stripes.x;
#endif
}
