noperspective in vec2 uv;

uniform sampler2D picture, surfaces, occlusion, bloom;
uniform vec2 strength; // of occlusion and of bloom

out vec4 color;

void main()
{
    vec3 scene = texelFetch(picture, ivec2(gl_FragCoord.xy), 0).rgb;
    scene *= 1.0 - strength.x * texture(occlusion, uv).r * vec3(1.0, 1.0, 0.85);

    // What glows keeps its own details. The halo is screened rather than added, so that a pale background does not burn out.
    float spared = min(4.0 * texture(surfaces, uv).a, 0.75);
    scene += (1.0 - scene) * (1.0 - spared) * min(strength.y * texture(bloom, uv).rgb, 1.0);
    color = vec4(scene, 1.0);
}
