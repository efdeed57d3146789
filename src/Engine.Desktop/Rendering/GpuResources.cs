// The GPU copies of meshes and textures, made on first draw and refreshed when the engine object's
// version moves. Copies whose engine object has been collected are freed on the drawing thread every
// few seconds (GPU objects cannot be freed from a finaliser). A new render texture takes the storage
// of one of its size that nothing has drawn or sampled for a few frames (the previous scene's normals
// picture, still waiting for the collector), rather than allocating the same again at each reload.
using Engine.Rendering;

namespace Engine.Desktop.Rendering;

internal sealed class GpuResources
{
    private readonly List<GpuMesh> _meshes = new(128);
    private readonly List<GpuTexture> _textures = new(64);
    private readonly List<GpuRenderTarget> _targets = new(8);
    private double _nextSweep;
    private long _frame;
    /// <summary>Frames a render texture goes unused before a new one of its size may take its storage.</summary>
    internal const int IdleFramesBeforeReuse = 3;

    /// <summary>Counts the renderer's frames (call once per frame).</summary>
    public void BeginFrame() => _frame++;

    public GpuMesh Mesh(Mesh mesh)
    {
        if (mesh.backendData is not GpuMesh g)
        {
            g = new GpuMesh(mesh);
            mesh.backendData = g;
            _meshes.Add(g);
        }
        if (g.Version != mesh.version) g.Upload(mesh);
        return g;
    }

    /// <summary>The GL texture id to sample for a texture (a render texture's colour).</summary>
    public uint TextureId(Texture? texture, uint fallback)
    {
        switch (texture)
        {
            case null: return fallback;
            case RenderTexture rt: return Target(rt).ColorId;
            case Texture2D t2:
                if (t2.backendData is not GpuTexture g)
                {
                    g = new GpuTexture(t2);
                    t2.backendData = g;
                    _textures.Add(g);
                }
                g.Refresh(t2);
                return g.Id;
            default: return fallback;
        }
    }

    public GpuRenderTarget Target(RenderTexture rt)
    {
        if (rt.backendData is not GpuRenderTarget g)
        {
            g = new GpuRenderTarget(rt);
            rt.backendData = g;
            if (IdleOfSize(rt.width, rt.height) is { } idle) g.TakeStorageOf(idle, rt);
            _targets.Add(g);
        }
        g.Fit(rt);
        g.LastUsedFrame = _frame;
        return g;
    }

    private GpuRenderTarget? IdleOfSize(int width, int height)
    {
        foreach (var t in _targets)
            if (t.Source is not null && t.HasStorage && t.Width == width && t.Height == height
                && _frame - t.LastUsedFrame >= IdleFramesBeforeReuse) return t;
        return null;
    }

    public void SweepUnused(double now)
    {
        if (now < _nextSweep) return;
        _nextSweep = now + 5.0;
        for (int i = _meshes.Count - 1; i >= 0; i--)
            if (!_meshes[i].Source.TryGetTarget(out _)) { _meshes[i].Free(); _meshes.RemoveAt(i); }
        for (int i = _textures.Count - 1; i >= 0; i--)
            if (!_textures[i].Source.TryGetTarget(out _)) { _textures[i].Free(); _textures.RemoveAt(i); }
        for (int i = _targets.Count - 1; i >= 0; i--)
            if (_targets[i].Source is { } src && !src.TryGetTarget(out _)) { _targets[i].Free(); _targets.RemoveAt(i); }
    }

    public void FreeAll()
    {
        foreach (var m in _meshes) m.Free();
        foreach (var t in _textures) t.Free();
        foreach (var t in _targets) t.Free();
        _meshes.Clear(); _textures.Clear(); _targets.Clear();
    }
}
