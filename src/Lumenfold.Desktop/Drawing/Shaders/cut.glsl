#define CUT

// In pixels: a disc's centre and radius, or a line's normal and distance. The last number is 1 for a disc.
uniform vec4 cut;

// How much of this pixel lies within the cut.
float coverage()
{
    vec2 pixel = gl_FragCoord.xy;
    float depth = cut.w > 0.0 ? cut.z - distance(pixel, cut.xy) : dot(pixel, cut.xy) - cut.z;
    return clamp(depth + 0.5, 0.0, 1.0);
}
