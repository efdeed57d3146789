#version 330
in vec3 vViewNormal;
out vec4 finalColor;

void main()
{
    finalColor = vec4(normalize(vViewNormal) * 0.5 + 0.5, 1.0);
}
