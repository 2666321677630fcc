uniform vec4 cut;
uniform vec4 background;

layout(location = 0) out vec4 color;
layout(location = 1) out vec4 surface;

void main()
{
    color = background;
    surface = vec4(0.0);
#ifdef EDGE
    vec2 pixel = gl_FragCoord.xy;
    float depth = cut.w > 0.0 ? cut.z - distance(pixel, cut.xy) : dot(pixel, cut.xy) - cut.z;
    color *= clamp(depth + 0.5, 0.0, 1.0);
#endif
}
