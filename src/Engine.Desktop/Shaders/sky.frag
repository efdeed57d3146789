#version 330
// Everything that is the same for the whole view (the camera's turn, the sky's, the sun disc's
// edges) comes from the vertex stage: a software rasteriser would otherwise work it out per pixel.
in vec3 vRay;
in vec3 vSkyRay;
flat in vec3 vSunDir;
flat in vec2 vSunEdges;
out vec4 finalColor;

#include "sky.glsl"

void main()
{
    float len = inversesqrt(dot(vRay, vRay));
    vec3 color = skyBody(vSkyRay * len) + sunLight(vRay * len, vSunDir, vSunEdges);
    finalColor = vec4(color * _Exposure, 1.0);
}
