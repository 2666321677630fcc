// A strip of triangles that follows a cut's edge: straight across the viewport for a line, in a ring for a disc.

uniform vec4 cut;      // in pixels: a disc's centre and radius and 1, or a line's normal and distance and 0
uniform vec4 viewport; // its centre, and half its size
uniform vec2 depths;   // how far inside the edge the strip's two sides run, in pixels
uniform float segments;

void main()
{
    float along = float(gl_VertexID >> 1) / segments;
    float depth = depths[gl_VertexID & 1];
    vec2 pixel;
    if (cut.w > 0.0)
    {
        // A side that runs outside the edge has to clear the circle between its corners too.
        float angle = radians(360.0) * fract(along);
        float radius = max(cut.z - depth, 0.0) / (depth < 0.0 ? cos(radians(180.0) / segments) : 1.0);
        pixel = cut.xy + radius * vec2(cos(angle), sin(angle));
    }
    else
    {
        vec2 nearest = viewport.xy + cut.xy * (cut.z + depth - dot(viewport.xy, cut.xy));
        pixel = nearest + vec2(-cut.y, cut.x) * (along * 2.0 - 1.0) * length(viewport.zw);
    }

    gl_Position = vec4((pixel - viewport.xy) / viewport.zw, 0.0, 1.0);
}
