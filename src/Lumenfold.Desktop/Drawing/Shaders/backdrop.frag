uniform vec4 background;

layout(location = 0) out vec4 color;
layout(location = 1) out vec4 surface;

void main()
{
    color = background * coverage();
    surface = vec4(0.0);
}
