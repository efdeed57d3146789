// The procedural sky's two parts: its body (the gradient and the clouds, which turn with
// "_Rotation") and the sun's disc and glow (which stay with the light). The full-resolution sky draws
// both per pixel; the low level draws the body, which changes slowly across the view, into a small
// picture and adds the sun per pixel (sky_upsample.frag).
uniform float uTime;
uniform vec3 uSunColor;

uniform vec4 _SkyColor;
uniform vec4 _HorizonColor;
uniform vec4 _GroundColor;
uniform float _CloudCover;
uniform float _CloudSpeed;
uniform float _Exposure;

#include "noise.glsl"

// d: the turned view ray, normalised.
vec3 skyBody(vec3 d)
{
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
        // Clear sky needs no cloud shading (a GPU skips it; a software rasteriser works through the
        // branch for every block of pixels anyway, which is why the low level shades the body small).
        if (cover > 0.0)
        {
            float shade = mix(0.82, 1.0, smoothstep(0.3, 0.9, fbm(uv * 3.1 + 4.0)));
            color = mix(color, vec3(1.0) * shade, cover * 0.9);
        }
    }
    return color;
}

// dir: the view ray, normalised; sunDir towards the sun; edges: cosines of the disc's outer and inner edge.
vec3 sunLight(vec3 dir, vec3 sunDir, vec2 edges)
{
    float s = dot(dir, sunDir);
    float disc = smoothstep(edges.x, edges.y, s);
    // The glow's 24th power by squaring (a general power is a logarithm and an exponential).
    float s2 = max(s, 0.0); s2 *= s2;
    float s8 = s2 * s2; s8 *= s8;
    float glow = s8 * s8 * s8 * 0.35;
    return uSunColor * (disc + glow) * step(0.0, dir.y + 0.05);
}
