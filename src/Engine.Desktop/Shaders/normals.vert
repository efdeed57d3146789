#version 330
// View-space normals for the replacement pass: the engine's left-handed view (X right, Y up, Z forward).
in vec3 vertexPosition;
in vec3 vertexNormal;

uniform mat4 uModel;
uniform mat4 uView;
uniform mat4 uProj;
uniform mat4 uNormalMatrix;

out vec3 vViewNormal;

void main()
{
    vec3 worldNormal = (vec4(vertexNormal, 0.0) * uNormalMatrix).xyz;
    vViewNormal = (vec4(worldNormal, 0.0) * uView).xyz;
    gl_Position = vec4(vertexPosition, 1.0) * uModel * uView * uProj;
}
