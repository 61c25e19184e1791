in vec2 uv;
flat in vec4 color;
flat in float edge;
flat in float sharpness;

uniform sampler2D atlas;

out vec4 result;

void main()
{
    // Sprites and glyphs share the atlas and so the batch. A distance field is only good at its full size.
    bool isGlyph = sharpness > 0.0;
    vec4 texel = texture(atlas, uv, isGlyph ? -4.0 : -0.2);
    float coverage = clamp((texel.a - edge) * sharpness + 0.5, 0.0, 1.0);
    result = color * (isGlyph ? vec4(coverage) : texel);
}
