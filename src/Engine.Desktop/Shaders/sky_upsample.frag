#version 330
// The low level's sky: the body read back from its small picture (filtered, so it stays as smooth as
// it is), the sun's sharp disc worked out per pixel. Exposure scales both; a body clipped at white
// stays white with the sun added, as it would drawn in one piece.
in vec3 vRay;
flat in vec3 vSunDir;
flat in vec2 vSunEdges;
out vec4 finalColor;

uniform sampler2D uSkyBody;
uniform vec2 uScreenSize;

#include "sky.glsl"

void main()
{
    vec3 body = texture(uSkyBody, gl_FragCoord.xy / uScreenSize).rgb;
    vec3 dir = normalize(vRay);
    finalColor = vec4(body + sunLight(dir, vSunDir, vSunEdges) * _Exposure, 1.0);
}
