in vec2 point; // from -1 to 1 across the card
in vec4 color;
flat in vec4 shape; // softness, inner radius, fill, dashes

uniform sampler2D picture;

out vec4 fragment;

void main()
{
#ifdef PICTURE
    fragment = color * texture(picture, point * vec2(0.5, -0.5) + 0.5);
#else
    float radius = length(point);
    float edge = max(shape.x, 1.2 * fwidth(radius) + 1e-4);
    float outline = smoothstep(shape.y - edge, shape.y, radius);
#ifdef DASHED
    float along = abs(fract(atan(point.x, point.y) * shape.w / 6.2831853) - 0.5);
    outline *= clamp((0.32 - along) * 6.2831853 / (shape.w * edge) + 0.5, 0.0, 1.0);
#endif
    fragment = color * (smoothstep(0.0, edge, 1.0 - radius) * mix(shape.z, 1.0, outline));
#endif
}
