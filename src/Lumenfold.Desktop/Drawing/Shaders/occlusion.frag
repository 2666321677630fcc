// Darkens the corners where faces meet. It reads which way faces look and never their depth, so it shades a corner that
// the viewing angle only suggests exactly as it shades a real one.

noperspective in vec2 uv;

uniform sampler2D surfaces;
uniform vec2 towardsSide, towardsFloor, towardsFront; // on the screen: the way to a face that looks left, up, to the front

out vec4 color;

const int Steps = 4;

void main()
{
    vec3 here = texture(surfaces, uv).xyz;
    vec3 met = vec3(0.0);
    for (int i = 0; i < Steps; i++)
    {
        float reach = (float(i) + 0.5) / float(Steps);
        met += (1.0 - reach) * vec3(
            texture(surfaces, uv + towardsSide * reach).x,
            texture(surfaces, uv + towardsFloor * reach).y,
            texture(surfaces, uv + towardsFront * reach).z);
    }

    // Only a face that looks another way makes a corner with this one.
    float occlusion = dot(met, here.yzx + here.zxy) * 2.0 / float(Steps);
    color = vec4(min(occlusion, 1.0));
}
