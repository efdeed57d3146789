#version 330
// Colour by how much water lies between the surface and what is under it (from the depth texture),
// foam where the surface meets shapes (wider against steep sides, read from the normals texture),
// and a fresnel tint of the sky at grazing angles.
in vec3 vWorldPos;
in vec3 vNormal;
in float vViewDepth;
out vec4 finalColor;

uniform sampler2D _CameraDepthTexture;
uniform sampler2D _CameraNormalsTexture;
uniform float uHasDepth;
uniform float uHasNormals;
uniform vec2 uScreenSize;
uniform float uNear;
uniform float uFar;
uniform float uTime;
uniform mat4 uView;
uniform vec3 uCameraPos;
uniform vec3 uLightDir;
uniform vec3 uLightColor;
uniform vec3 uAmbientSky;

uniform vec4 _ShallowColor;
uniform vec4 _DeepColor;
uniform vec4 _FoamColor;
uniform float _DepthMaxDistance;
uniform float _FoamMaxDistance;
uniform float _FoamMinDistance;

#include "noise.glsl"
#include "fog.glsl"

// The pictures' texel under this pixel: they are drawn at the view's size, so a plain fetch reads what
// a filtered read at the pixel's centre would, for a fraction of a software rasteriser's work.
vec4 atPixel(sampler2D picture, vec2 screenUv)
{
    return texelFetch(picture, ivec2(screenUv * vec2(textureSize(picture, 0))), 0);
}

float linearDepth(float d)
{
    float ndc = d * 2.0 - 1.0;
    return 2.0 * uFar * uNear / (uFar + uNear - ndc * (uFar - uNear));
}

void main()
{
    vec2 screenUv = gl_FragCoord.xy / uScreenSize;
    vec3 n = normalize(vNormal);

    float below = 1e4;
    if (uHasDepth > 0.5)
        below = linearDepth(atPixel(_CameraDepthTexture, screenUv).r) - vViewDepth;
    below = max(below, 0.0);

    vec4 water = mix(_ShallowColor, _DeepColor, clamp(below / _DepthMaxDistance, 0.0, 1.0));

    float foamDistance = _FoamMaxDistance;
    if (uHasNormals > 0.5)
    {
        vec3 under = atPixel(_CameraNormalsTexture, screenUv).xyz * 2.0 - 1.0;
        vec3 surface = (vec4(n, 0.0) * uView).xyz;
        // Flat ground under the surface gets a thin line, upright shapes a wide collar.
        foamDistance = mix(_FoamMaxDistance, _FoamMinDistance, clamp(dot(under, surface), 0.0, 1.0));
    }
    float shore = 1.0 - clamp(below / max(foamDistance, 1e-3), 0.0, 1.0);
    // The shore's foam line is broken up by ripples; away from any shore there is no line to break
    // (the noise is never negative), so open water takes only the first octave of that noise.
    float foam = 0.0;
    float ripple = fbmWhere(vWorldPos.xz * 1.7 + vec2(uTime * 0.21, uTime * 0.13), shore > 0.0);
    if (shore > 0.0) foam = smoothstep(0.0, 0.05, shore * 1.1 - ripple * 0.9);
    // White caps only where the noise reaches the smoothstep's lower edge: most pixels stop early.
    foam = max(foam, smoothstep(0.78, 0.82, fbmAbove(vWorldPos.xz * 0.55 - vec2(uTime * 0.05, 0.0), 0.78)) * 0.3);

    vec3 toEye = normalize(uCameraPos - vWorldPos);
    // Whole powers by squaring: a general power is a logarithm and an exponential per pixel.
    float grazing = 1.0 - max(dot(n, toEye), 0.0);
    grazing *= grazing;
    float fresnel = grazing * grazing;
    vec3 color = mix(water.rgb, uAmbientSky * 1.3, fresnel * 0.55);
    float alpha = mix(water.a, 1.0, fresnel * 0.6);

    vec3 toLight = -normalize(uLightDir);
    float g = max(dot(n, normalize(toLight + toEye)), 0.0);
    float g4 = g * g; g4 *= g4;
    float g16 = g4 * g4; g16 *= g16;
    float g32 = g16 * g16;
    float g128 = g32 * g32; g128 *= g128;
    float glint = g128 * g32 * g16 * g4;         // g to the 180th
    color += uLightColor * glint * 0.8;

    color = mix(color, _FoamColor.rgb, foam * _FoamColor.a);
    alpha = max(alpha, foam * _FoamColor.a);
    finalColor = vec4(applyFog(color, vViewDepth), alpha);
}
