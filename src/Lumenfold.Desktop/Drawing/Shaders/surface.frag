flat in vec4 fill;
flat in vec4 marking;
flat in vec4 traits;
noperspective in vec2 cell;

#if COATS > 0
flat in vec4 coatEdge[COATS];
flat in vec3 coatFill[COATS], coatMarking[COATS];
noperspective in vec2 place;
#endif

layout(location = 0) out vec4 color;
layout(location = 1) out vec4 surface;

void main()
{
    vec2 inside = (marking.a - abs(cell - round(cell))) / max(fwidth(cell), 1e-5);
    float marked = clamp(max(inside.x, inside.y) + 0.5, 0.0, 1.0);
    color = vec4(mix(fill.rgb, marking.rgb, marked), fill.a);
    surface = traits;

#if COATS > 0
    vec4 terms = vec4(place, 1.0, dot(place, place));
    for (int i = 0; i < COATS; i++)
        color = mix(color, vec4(mix(coatFill[i], coatMarking[i], marked), 1.0), clamp(dot(coatEdge[i], terms), 0.0, 1.0));
#endif
}
