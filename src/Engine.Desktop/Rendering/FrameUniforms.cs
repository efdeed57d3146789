// What every program of one camera pass reads: the view, the light, ambient and fog, time, and the
// depth texture of the pass. Filled once per camera, written once per program switch.
using System.Numerics;
using Engine.Rendering;

namespace Engine.Desktop.Rendering;

internal struct FrameUniforms
{
    public Matrix4x4 view, proj;
    public Vector3 cameraPos;
    public Quaternion cameraRotation;
    public float near, far, tanHalfFov, aspect, time;
    public Vector2 screenSize;
    public Vector3 lightDir, lightColor, ambientSky, ambientGround, fogColor;
    public float fogDensity;
    /// <summary>Octaves of the sky's and the water's noise.</summary>
    public float noiseOctaves;
    /// <summary>Multiplies a mesh's height on screen before its coarser version is picked (below 1: coarser sooner).</summary>
    public float detailScale;
    public uint depthTexture;

    public static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);

    public readonly void Write(GpuProgram p)
    {
        GpuProgram.Set(p.View, view);
        GpuProgram.Set(p.Proj, proj);
        GpuProgram.Set(p.Loc("uCameraPos"), cameraPos);
        GpuProgram.Set(p.Loc("uLightDir"), lightDir);
        GpuProgram.Set(p.Loc("uLightColor"), lightColor);
        GpuProgram.Set(p.Loc("uAmbientSky"), ambientSky);
        GpuProgram.Set(p.Loc("uAmbientGround"), ambientGround);
        GpuProgram.Set(p.Loc("uFogColor"), fogColor);
        GpuProgram.Set(p.Loc("uFogDensity"), fogDensity);
        GpuProgram.Set(p.Loc("uTime"), time);
        GpuProgram.Set(p.Loc("uScreenSize"), screenSize);
        GpuProgram.Set(p.Loc("uNear"), near);
        GpuProgram.Set(p.Loc("uFar"), far);
        GpuProgram.Set(p.Loc("uNoiseOctaves"), noiseOctaves);
    }
}
