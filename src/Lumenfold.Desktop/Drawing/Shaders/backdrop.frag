uniform vec4 background;

layout(location = 0) out vec4 color;
layout(location = 1) out vec4 surface;

void main()
{
    color = background;
    surface = vec4(0.0);
#ifdef CUT
    color *= coverage();
#endif
}
