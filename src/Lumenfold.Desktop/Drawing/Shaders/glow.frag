// Gathers the light that blooms into a picture a quarter as wide: all of what glows, and a little of what is very bright.

noperspective in vec2 uv;

uniform sampler2D picture, surfaces;

out vec4 color;

vec3 shine(vec2 at)
{
    vec3 seen = texture(picture, at).rgb;
    vec4 surface = texture(surfaces, at);
    float bright = smoothstep(0.7, 1.0, max(seen.r, max(seen.g, seen.b))) * (surface.x + surface.y + surface.z);
    return seen * max(surface.a, 0.14 * bright);
}

void main()
{
    vec2 pixel = 1.0 / vec2(textureSize(picture, 0));
    vec2 across = vec2(pixel.x, -pixel.y);
    color = vec4((shine(uv - pixel) + shine(uv + pixel) + shine(uv - across) + shine(uv + across)) / 4.0, 1.0);
}
