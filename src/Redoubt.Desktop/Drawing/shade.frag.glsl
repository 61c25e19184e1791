// The screen's corners in the frame's pixels.
uniform vec2 screenMin;
uniform vec2 screenMax;

// How deep the shade is next to the screen and from a few pixels away, and how many pixels lie between.
uniform float near;
uniform float far;
uniform float reach;

out vec4 fragment;

const vec3 dark = vec3(0.04, 0.055, 0.09);

void main()
{
    vec2 outside = max(screenMin - gl_FragCoord.xy, gl_FragCoord.xy - screenMax);
    float shade = mix(near, far, clamp(max(outside.x, outside.y) / reach, 0.0, 1.0));
    fragment = vec4(dark * shade, shade);
}
