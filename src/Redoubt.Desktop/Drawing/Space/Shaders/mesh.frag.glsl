in vec3 inSun;
in vec3 inShade;
#ifdef SHADOWS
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

#ifdef SHADOWS
float tap(float x, float y)
{
    return textureLod(shadowMap, shadowPoint + vec3(x, y, 0.0) * shadowTexel, 0.0);
}
#endif

float sunshine()
{
#if !defined(SHADOWS)
    return 1.0;
#elif defined(FEW_TAPS)
    return (tap(-0.4, -0.4) + tap(0.4, 0.4)) / 2.0;
#else
    float sum = 0.0;
    for (int i = 0; i < 16; i++)
    {
        sum += tap(float(i % 4) - 1.5, float(i / 4) - 1.5);
    }

    return sum / 16.0;
#endif
}

void main()
{
    vec3 color = mix(inShade, inSun, sunshine());
#ifdef STRIPED
    color *= mix(0.55, 1.1, smoothstep(0.1, 0.3, abs(fract(stripePhase) - 0.5)));
#endif
#ifdef BLENDED
    fragment = vec4(color * opacityAndCover.x, opacityAndCover.y);
#else
    fragment = vec4(color, 1.0);
#endif
}
