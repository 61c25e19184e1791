layout(location = 0) in vec3 position;
layout(location = 1) in vec2 cornerPoint;
layout(location = 2) in vec4 cornerColor;
layout(location = 3) in vec4 cornerShape;

uniform mat4 viewProjection;

out vec2 point;
out vec4 color;
flat out vec4 shape;

void main()
{
    gl_Position = viewProjection * vec4(position, 1.0);
    point = cornerPoint;
    color = cornerColor;
    shape = cornerShape;
}
