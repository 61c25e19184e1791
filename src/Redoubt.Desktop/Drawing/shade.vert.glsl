layout(location = 0) in vec2 corner;

uniform vec2 frameSize;

void main()
{
    gl_Position = vec4(corner / frameSize * 2.0 - 1.0, 0.0, 1.0);
}
