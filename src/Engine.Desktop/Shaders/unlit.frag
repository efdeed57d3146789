#version 330
in vec3 vWorldPos;
in vec3 vNormal;
in vec2 vUv;
in vec4 vColor;
in float vViewDepth;
out vec4 finalColor;

uniform sampler2D _MainTex;
uniform vec4 _Color;

#include "fog.glsl"

void main()
{
    vec4 c = texture(_MainTex, vUv) * _Color * vColor;
    finalColor = vec4(applyFog(c.rgb, vViewDepth), c.a);
}
