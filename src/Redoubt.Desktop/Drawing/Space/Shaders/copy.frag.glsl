uniform sampler2D picture;

// The frame's pixel where the picture's bottom left corner goes.
uniform vec2 corner;

out vec4 fragment;

void main()
{
    fragment = texelFetch(picture, ivec2(gl_FragCoord.xy - corner), 0);
}
