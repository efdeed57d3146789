// The low level's edge smoothing: the cameras that draw to the screen draw into a picture of the
// screen's size instead, which one full-screen pass then copies to the screen, smoothing edges on
// the way (smooth.frag). Costs a software rasteriser about one textured full-screen quad, a
// fraction of what multisampling costs it.
using Engine.Rendering;
using Raylib_cs;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.Desktop.Rendering;

internal sealed class EdgeSmoothing
{
    private readonly GpuRenderTarget _picture = new(null);
    private readonly GpuResources _gpu;
    private readonly GpuProgram _program;
    private readonly Mesh _cover = Mesh.FromArrays([new(-1, -1, 0), new(3, -1, 0), new(-1, 3, 0)], [0, 1, 2], name: "smoothing cover");
    private readonly int _scene, _texel;

    public EdgeSmoothing(GpuResources gpu, ProgramLibrary programs)
    {
        _gpu = gpu;
        _program = programs["smooth"];
        _scene = _program.Loc("uScene");
        _texel = _program.Loc("uTexel");
    }

    /// <summary>The picture the screen's cameras draw into this frame (made or resized to the screen).</summary>
    public GpuRenderTarget Begin(int width, int height)
    {
        _picture.Make(width, height);
        return _picture;
    }

    /// <summary>Copies the picture to the screen through the smoothing pass, leaving the bottom <paramref name="rowsFrom"/> rows (hidden by the interface) alone.</summary>
    public void Finish(int width, int height, int rowsFrom = 0)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, width, height);
        bool scissor = rowsFrom > 0 && rowsFrom < height;
        if (scissor)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(0, rowsFrom, width, height - rowsFrom);
        }
        Rlgl.DisableDepthTest();
        RenderState.Apply(Engine.Rendering.CullMode.Off, RenderBlend.Opaque, false);
        _program.Use();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_picture.ColorId);
        GpuProgram.SetInt(_scene, 0);
        GpuProgram.Set(_texel, new System.Numerics.Vector2(1f / _picture.Width, 1f / _picture.Height));
        _gpu.Mesh(_cover).Draw();
        if (scissor) Rlgl.DisableScissorTest();
        Rlgl.DisableTexture();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
    }

    public void Free() => _picture.Free();
}
