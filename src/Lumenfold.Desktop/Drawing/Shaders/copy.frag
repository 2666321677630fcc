noperspective in vec2 uv;

uniform sampler2D picture;

layout(location = 0) out vec4 color;
layout(location = 1) out vec4 surface;

void main()
{
    color = texture(picture, uv);
    surface = vec4(0.0);
}
