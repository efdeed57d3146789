#version 330
// Water surface: two crossing swells move the vertices; the normal follows the swell's slope.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;

uniform mat4 uModel;
uniform mat4 uView;
uniform mat4 uProj;
uniform float uTime;
uniform float _WaveHeight;
uniform float _WaveSpeed;
uniform vec4 _WaveScale;

out vec3 vWorldPos;
out vec3 vNormal;
out float vViewDepth;

void main()
{
    vec4 world = vec4(vertexPosition, 1.0) * uModel;
    float t = uTime * _WaveSpeed;
    float kx = _WaveScale.x, kz = _WaveScale.y;
    float w1 = sin(world.x * kx + t);
    float w2 = cos(world.z * kz + t * 1.31);
    world.y += (w1 + 0.7 * w2) * _WaveHeight;
    float dx = cos(world.x * kx + t) * kx * _WaveHeight;
    float dz = -0.7 * sin(world.z * kz + t * 1.31) * kz * _WaveHeight;
    vNormal = normalize(vec3(-dx, 1.0, -dz));
    vWorldPos = world.xyz;
    vec4 view = world * uView;
    vViewDepth = view.z;
    gl_Position = view * uProj;
}
