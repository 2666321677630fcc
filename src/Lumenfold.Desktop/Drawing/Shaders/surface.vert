// Shades each face of an instance. Nothing here may depend on where in the world the instance stands: cells that the
// camera shows in one place have to look alike.

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in float shade;
layout(location = 3) in mat3x4 toWorld;
layout(location = 6) in vec4 color;
layout(location = 7) in vec4 finish; // evenness, glow, pattern, pattern offset

uniform vec3 eye;
uniform mat4 toClip;
uniform vec3 sideTone, topTone, frontTone, bottomTone;

flat out vec4 fill;
flat out vec4 marking; // its colour, and half its width in cells
flat out vec4 traits;  // how far the face looks left, up and to the front, and its glow
noperspective out vec2 cell;

#if COATS > 0
layout(location = 8) in mat2x4 coats[COATS]; // an edge and a colour

uniform vec2 halfView;
uniform float pixelsPerUnit;

flat out vec4 coatEdge[COATS]; // scaled to give the share of a pixel that the coat covers
flat out vec3 coatFill[COATS], coatMarking[COATS];
noperspective out vec2 place;  // in world units from the middle of the view
#endif

const float Cells = 1.0, Stripes = 2.0;

void paintFace(vec4 color, vec3 tone, out vec3 fill, out vec3 marking)
{
    vec3 paint = mix(color.rgb * min(shade, 1.0), vec3(1.0), max(shade - 1.0, 0.0));

    // Shade deepens a colour as well as darkening it, or yellows and oranges would turn to mud.
    vec3 hue = paint / max(max(paint.r, paint.g), max(paint.b, 1e-3));
    fill = paint * tone * mix(vec3(1.0), hue, 0.7 * max(1.0 - tone.g, 0.0)) * color.a;

    // A marking is darker than a light surface, and lighter than a dark one.
    bool light = dot(paint, vec3(0.3, 0.59, 0.11)) > 0.22;
    vec3 contrast = light ? fill * vec3(0.84, 0.84, 0.87) : fill + 0.07 * color.a;
    marking = finish.z >= Cells ? contrast : fill;
}

void main()
{
    gl_Position = toClip * vec4(vec4(position, 1.0) * toWorld - eye, 1.0);

    mat3 axes = transpose(mat3(toWorld));
    vec3 size = vec3(length(axes[0]), length(axes[1]), length(axes[2]));
    vec3 facing = normalize(axes * (normal / max(size * size, 1e-8)));
    vec3 share = facing * facing;
    vec3 tone = share.x * sideTone + share.y * (facing.y > 0.0 ? topTone : bottomTone) + share.z * frontTone;
    tone = mix(tone, vec3(1.0), finish.x);

    paintFace(color, tone, fill.rgb, marking.rgb);
    fill.a = color.a;
    marking.a = finish.z == Stripes ? 0.25 : 0.02;
    traits = vec4(share * (1.0 - finish.x), finish.y) * color.a;

    // Counted from the object's own corner, so the lines travel with a block that flies or swells.
    vec3 cells = (position + 0.5) * max(round(size), 1.0);
    cell = abs(normal.y) > 0.5 ? cells.xz : abs(normal.x) > 0.5 ? cells.zy : cells.xy;
    if (finish.z == Stripes)
        cell = vec2(dot(position, size) + finish.w);

#if COATS > 0
    place = gl_Position.xy * halfView;
    for (int i = 0; i < COATS; i++)
    {
        coatEdge[i] = (coats[i][0] * pixelsPerUnit + vec4(0.0, 0.0, 0.5, 0.0)) * coats[i][1].a;
        paintFace(coats[i][1], tone, coatFill[i], coatMarking[i]);
    }
#endif
}
