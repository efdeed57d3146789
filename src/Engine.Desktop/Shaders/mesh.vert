#version 330
// Shared by the lit and unlit programs. Matrices arrive as the engine writes them (row vectors), so
// points multiply from the left: v * M.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 uModel;
uniform mat4 uView;
uniform mat4 uProj;
uniform mat4 uNormalMatrix;

out vec3 vWorldPos;
out vec3 vNormal;
out vec2 vUv;
out vec4 vColor;
out float vViewDepth;

void main()
{
    vec4 world = vec4(vertexPosition, 1.0) * uModel;
    vec4 view = world * uView;
    vWorldPos = world.xyz;
    vNormal = (vec4(vertexNormal, 0.0) * uNormalMatrix).xyz;
    vUv = vertexTexCoord;
    vColor = vertexColor;
    vViewDepth = view.z;
    gl_Position = view * uProj;
}
