#version 330
// A triangle that covers the whole view; the fragment stage turns each pixel into a view ray. The
// ray before normalising is linear across the screen, so it is worked out here at the three corners
// and interpolated, with the sky's turn and the sun disc's edges, which are the same for every pixel
// (programs that only need the screen position read vNdc).
in vec3 vertexPosition;
out vec2 vNdc;
out vec3 vRay;          // world space, towards the pixel, not normalised
out vec3 vSkyRay;       // the same turned by _Rotation, for the sky's own features
flat out vec3 vSunDir;  // towards the sun, normalised
flat out vec2 vSunEdges; // cosines of the disc's outer and inner edge

uniform mat4 uCameraRotation;   // view to world, rotation only (row vectors)
uniform float uTanHalfFov;
uniform float uAspect;
uniform vec3 uSunDir;
uniform float _Rotation;        // degrees about the vertical axis
uniform float _SunSize;

void main()
{
    vNdc = vertexPosition.xy;
    vec3 view = vec3(vNdc.x * uTanHalfFov * uAspect, vNdc.y * uTanHalfFov, 1.0);
    vRay = (vec4(view, 0.0) * uCameraRotation).xyz;
    float a = radians(_Rotation);
    vSkyRay = vec3(cos(a) * vRay.x + sin(a) * vRay.z, vRay.y, -sin(a) * vRay.x + cos(a) * vRay.z);
    vSunDir = normalize(uSunDir);
    vSunEdges = vec2(cos(_SunSize * 1.15), cos(_SunSize));
    gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
}
