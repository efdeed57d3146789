// Draws a sorted list of items: switches program only when it changes (writing the pass's frame
// values then), and material values only when the material changes.
using System.Numerics;
using Engine.Rendering;

namespace Engine.Desktop.Rendering;

internal sealed class MeshPass
{
    private readonly GpuResources _gpu;
    private readonly MaterialBinder _binder;

    public MeshPass(GpuResources gpu, MaterialBinder binder) { _gpu = gpu; _binder = binder; }

    public int DrawCalls { get; set; }
    public int Triangles { get; set; }

    /// <summary>Draws each item with its own program, or with <paramref name="only"/> when given (depth pass).</summary>
    public void Draw(List<DrawItem> items, in FrameUniforms frame, ShaderGlobals globals, GpuProgram? only = null)
    {
        GpuProgram? current = null;
        Material? bound = null;
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            var program = only ?? it.program;
            if (program != current)
            {
                program.Use();
                frame.Write(program);
                current = program;
                bound = null;
            }
            var mat = it.material;
            if (mat != bound)
            {
                if (only is null) _binder.Bind(program, mat, globals, frame);
                var shader = mat.shader;
                RenderState.Apply(shader.cull, mat.blend, only is not null || (shader.zWrite && !mat.isTransparent));
                bound = mat;
            }
            GpuProgram.Set(program.Model, it.model);
            if (program.NormalMatrix >= 0)
            {
                Matrix4x4.Invert(it.model, out var inv);
                GpuProgram.Set(program.NormalMatrix, Matrix4x4.Transpose(inv));
            }
            _gpu.Mesh(it.mesh).Draw();
            DrawCalls++;
            Triangles += it.mesh.triangleCount;
        }
    }
}
