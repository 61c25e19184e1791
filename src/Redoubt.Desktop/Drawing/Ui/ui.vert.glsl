layout(location = 0) in vec2 position;
layout(location = 1) in vec2 atlasPoint;
layout(location = 2) in vec4 tint;
layout(location = 3) in vec2 field;

// The screen's bottom left corner in the target, and the target's size, in pixels.
uniform vec2 screenCorner;
uniform vec2 targetSize;
uniform float pixelsPerUnit;

out vec2 uv;
flat out vec4 color;
flat out float edge;
flat out float sharpness;

void main()
{
    uv = atlasPoint;
    color = tint;
    edge = field.x;
    sharpness = field.y * pixelsPerUnit;
    gl_Position = vec4((screenCorner + position * pixelsPerUnit) / targetSize * 2.0 - 1.0, 0.0, 1.0);
}
