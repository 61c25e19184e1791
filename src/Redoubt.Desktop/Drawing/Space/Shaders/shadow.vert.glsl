layout(location = 0) in vec3 position;

layout(location = 4) in vec4 toWorldX;
layout(location = 5) in vec4 toWorldY;
layout(location = 6) in vec4 toWorldZ;

uniform mat4 viewProjection;

void main()
{
    vec4 local = vec4(position, 1.0);
    gl_Position = viewProjection * vec4(dot(toWorldX, local), dot(toWorldY, local), dot(toWorldZ, local), 1.0);
}
