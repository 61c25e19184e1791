centroid in vec3 lit;
#ifdef SHADOW_PER_FRAGMENT
centroid in vec3 shaded;
in vec3 shadowPoint;
uniform sampler2DShadow shadowMap;
uniform float shadowTexel;
#endif
#ifdef BLENDED
flat in vec2 opacityAndCover;
#endif
#ifdef STRIPED
in float stripePhase;
#endif

out vec4 fragment;

#ifdef SHADOW_PER_FRAGMENT
float tap(float x, float y)
{
    return textureLod(shadowMap, shadowPoint + vec3(x, y, 0.0) * shadowTexel, 0.0);
}

float sunshine()
{
#ifdef FEW_TAPS
    return (tap(-0.55, -0.55) + tap(0.55, -0.55) + tap(-0.55, 0.55) + tap(0.55, 0.55)) / 4.0;
#else
    float sum = 0.0;
    for (int i = 0; i < 16; i++)
    {
        sum += tap(float(i % 4) - 1.5, float(i / 4) - 1.5);
    }

    return sum / 16.0;
#endif
}
#endif

void main()
{
    vec3 color = lit;
#ifdef SHADOW_PER_FRAGMENT
    color = mix(shaded, lit, sunshine());
#endif
#ifdef STRIPED
    color *= mix(0.55, 1.1, smoothstep(0.1, 0.3, abs(fract(stripePhase) - 0.5)));
#endif
#ifdef BLENDED
    fragment = vec4(color * opacityAndCover.x, opacityAndCover.y);
#else
    fragment = vec4(color, 1.0);
#endif
}
