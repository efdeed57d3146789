#version 330
// The sky's body alone, exposed, into the small picture that sky_upsample.frag reads.
in vec3 vRay;
in vec3 vSkyRay;
out vec4 finalColor;

#include "sky.glsl"

void main()
{
    finalColor = vec4(skyBody(normalize(vSkyRay)) * _Exposure, 1.0);
}
