flat in vec4 fill;
flat in vec4 marking;
flat in vec4 traits;
noperspective in vec2 cell;

layout(location = 0) out vec4 color;
layout(location = 1) out vec4 surface;

void main()
{
    vec2 inside = (marking.a - abs(cell - round(cell))) / max(fwidth(cell), 1e-5);
    color = vec4(mix(fill.rgb, marking.rgb, clamp(max(inside.x, inside.y) + 0.5, 0.0, 1.0)), fill.a);

#ifdef CUT
    color *= coverage();
    surface = vec4(0.0);
#else
    surface = traits;
#endif
}
