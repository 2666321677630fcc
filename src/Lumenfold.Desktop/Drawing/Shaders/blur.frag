// A bell-shaped blur along one direction.

noperspective in vec2 uv;

uniform sampler2D picture;
uniform vec2 reach;

out vec4 color;

const float Weights[6] = float[](0.1824, 0.1645, 0.1208, 0.0723, 0.0352, 0.0160);

void main()
{
    color = texture(picture, uv) * Weights[0];
    for (int i = 1; i < 6; i++)
    {
        vec2 offset = reach * (float(i) / 5.0);
        color += (texture(picture, uv - offset) + texture(picture, uv + offset)) * Weights[i];
    }
}
