#version 330
// Everything that is the same for the whole view (the camera's turn, the sky's, the sun disc's
// edges) comes from the vertex stage: a software rasteriser would otherwise work it out per pixel.
in vec3 vRay;
in vec3 vSkyRay;
flat in vec3 vSunDir;
flat in vec2 vSunEdges;
out vec4 finalColor;

uniform float uTime;
uniform vec3 uSunColor;

uniform vec4 _SkyColor;
uniform vec4 _HorizonColor;
uniform vec4 _GroundColor;
uniform float _CloudCover;
uniform float _CloudSpeed;
uniform float _Exposure;

#include "noise.glsl"

void main()
{
    float len = inversesqrt(dot(vRay, vRay));
    vec3 dir = vRay * len;
    // The sky's own features (gradient, clouds) turn with _Rotation; the sun stays with the light.
    vec3 d = vSkyRay * len;

    // One power for either half: above the horizon towards the sky colour, below towards the ground.
    float h = d.y;
    bool above = h >= 0.0;
    float t = pow(min(abs(h), 1.0), above ? 0.55 : 0.35);
    vec3 color = mix(_HorizonColor.rgb, above ? _SkyColor.rgb : _GroundColor.rgb, t);

    // Clouds on a flat layer overhead, thinning out towards the horizon.
    if (h > 0.0)
    {
        vec2 uv = d.xz / (h + 0.18) * 0.9 + vec2(uTime * _CloudSpeed, uTime * _CloudSpeed * 0.35);
        float n = fbmAbove(uv * 1.6, 1.0 - _CloudCover);
        float cover = smoothstep(1.0 - _CloudCover, 1.0 - _CloudCover + 0.28, n) * smoothstep(0.0, 0.22, h);
        // Clear sky needs no cloud shading: a software rasteriser skips the second noise for whole
        // blocks of pixels that have no cloud.
        if (cover > 0.0)
        {
            float shade = mix(0.82, 1.0, smoothstep(0.3, 0.9, fbm(uv * 3.1 + 4.0)));
            color = mix(color, vec3(1.0) * shade, cover * 0.9);
        }
    }

    float s = dot(dir, vSunDir);
    float disc = smoothstep(vSunEdges.x, vSunEdges.y, s);
    // The glow's 24th power by squaring (a general power is a logarithm and an exponential).
    float s2 = max(s, 0.0); s2 *= s2;
    float s8 = s2 * s2; s8 *= s8;
    float glow = s8 * s8 * s8 * 0.35;
    color += uSunColor * (disc + glow) * step(0.0, dir.y + 0.05);

    finalColor = vec4(color * _Exposure, 1.0);
}
