layout(location = 0) in vec2 position;
layout(location = 1) in vec2 atlasPoint;
layout(location = 2) in vec4 tint;
layout(location = 3) in vec2 field;

uniform vec2 screenSize;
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
    gl_Position = vec4(position / screenSize * 2.0 - 1.0, 0.0, 1.0);
}
