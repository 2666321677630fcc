noperspective in vec2 uv;

uniform sampler2D picture, occlusion, bloom;
uniform vec2 strength; // of occlusion and of bloom

out vec4 color;

void main()
{
    vec3 scene = texelFetch(picture, ivec2(gl_FragCoord.xy), 0).rgb;
    scene *= 1.0 - strength.x * texture(occlusion, uv).r * vec3(1.0, 1.0, 0.85);

    // Screened rather than added, so that a pale background does not burn out.
    scene += (1.0 - scene) * min(strength.y * texture(bloom, uv).rgb, 1.0);
    color = vec4(scene, 1.0);
}
