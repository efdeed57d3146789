#version 330
// A triangle that covers the whole view; the fragment stage turns each pixel into a view ray.
in vec3 vertexPosition;
out vec2 vNdc;

void main()
{
    vNdc = vertexPosition.xy;
    gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
}
