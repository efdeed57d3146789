#version 330
in vec3 vertexPosition;
uniform mat4 uModel;
uniform mat4 uView;
uniform mat4 uProj;

void main()
{
    gl_Position = vec4(vertexPosition, 1.0) * uModel * uView * uProj;
}
