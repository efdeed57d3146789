#version 330
in vec2 vNdc;
out vec4 finalColor;

uniform mat4 uCameraRotation;   // view to world, rotation only (row vectors)
uniform float uTanHalfFov;
uniform float uAspect;
uniform float uTime;
uniform vec3 uSunDir;           // towards the sun
uniform vec3 uSunColor;

uniform float _Rotation;        // degrees about the vertical axis
uniform vec4 _SkyColor;
uniform vec4 _HorizonColor;
uniform vec4 _GroundColor;
uniform float _SunSize;
uniform float _CloudCover;
uniform float _CloudSpeed;
uniform float _Exposure;

#include "noise.glsl"

void main()
{
    vec3 viewDir = normalize(vec3(vNdc.x * uTanHalfFov * uAspect, vNdc.y * uTanHalfFov, 1.0));
    vec3 dir = normalize((vec4(viewDir, 0.0) * uCameraRotation).xyz);

    // The sky's own features (gradient, clouds) turn with _Rotation; the sun stays with the light.
    float a = radians(_Rotation);
    vec3 d = vec3(cos(a) * dir.x + sin(a) * dir.z, dir.y, -sin(a) * dir.x + cos(a) * dir.z);

    float h = d.y;
    vec3 color = h >= 0.0
        ? mix(_HorizonColor.rgb, _SkyColor.rgb, pow(clamp(h, 0.0, 1.0), 0.55))
        : mix(_HorizonColor.rgb, _GroundColor.rgb, pow(clamp(-h, 0.0, 1.0), 0.35));

    // Clouds on a flat layer overhead, thinning out towards the horizon.
    if (h > 0.0)
    {
        vec2 uv = d.xz / (h + 0.18) * 0.9 + vec2(uTime * _CloudSpeed, uTime * _CloudSpeed * 0.35);
        float n = fbm(uv * 1.6);
        float cover = smoothstep(1.0 - _CloudCover, 1.0 - _CloudCover + 0.28, n) * smoothstep(0.0, 0.22, h);
        // Clear sky needs no cloud shading: a software rasteriser skips the second noise for whole
        // blocks of pixels that have no cloud.
        if (cover > 0.0)
        {
            float shade = mix(0.82, 1.0, smoothstep(0.3, 0.9, fbm(uv * 3.1 + 4.0)));
            color = mix(color, vec3(1.0) * shade, cover * 0.9);
        }
    }

    float s = dot(dir, normalize(uSunDir));
    float disc = smoothstep(cos(_SunSize * 1.15), cos(_SunSize), s);
    float glow = pow(max(s, 0.0), 24.0) * 0.35;
    color += uSunColor * (disc + glow) * step(0.0, dir.y + 0.05);

    finalColor = vec4(color * _Exposure, 1.0);
}
