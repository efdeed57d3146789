#version 330
in vec3 vWorldPos;
in vec3 vNormal;
in vec2 vUv;
in vec4 vColor;
in float vViewDepth;
out vec4 finalColor;

uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform float _Glossiness;
uniform vec4 _EmissionColor;

uniform vec3 uLightDir;      // the way the light travels
uniform vec3 uLightColor;    // colour x intensity
uniform vec3 uAmbientSky;
uniform vec3 uAmbientGround;
uniform vec3 uCameraPos;

#include "fog.glsl"

void main()
{
    vec4 albedo = texture(_MainTex, vUv) * _Color * vColor;
    vec3 n = normalize(vNormal);
    vec3 toLight = -normalize(uLightDir);
    vec3 toEye = normalize(uCameraPos - vWorldPos);

    // Wrapped diffuse keeps the shadow side from going flat and dark, which suits bright toy shapes.
    float ndl = dot(n, toLight);
    float diffuse = clamp((ndl + 0.35) / 1.35, 0.0, 1.0);
    vec3 ambient = mix(uAmbientGround, uAmbientSky, n.y * 0.5 + 0.5);

    vec3 halfway = normalize(toLight + toEye);
    float shininess = mix(8.0, 96.0, clamp(_Glossiness, 0.0, 1.0));
    float spec = pow(max(dot(n, halfway), 0.0), shininess) * _Glossiness * step(0.0, ndl);
    // The rim's cube by multiplying (a general power is a logarithm and an exponential per pixel).
    float edge = 1.0 - max(dot(n, toEye), 0.0);
    float rim = edge * edge * edge * 0.18;

    // Ambient and sun are weighted so that a face lit by both stays below white: colours keep their hue.
    vec3 color = albedo.rgb * (ambient * 0.5 + uLightColor * diffuse * 0.75)
               + uLightColor * spec + uAmbientSky * rim + _EmissionColor.rgb;
    finalColor = vec4(applyFog(color, vViewDepth), albedo.a);
}
