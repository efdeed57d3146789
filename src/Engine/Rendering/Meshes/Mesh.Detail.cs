// Coarser stand-ins of a mesh for when it covers only a few pixels: a sphere of eight pixels drawn
// with 720 triangles costs a software rasteriser as much as a wall and looks no rounder than one of
// 48. The renderer picks the stand-in by the height of the mesh's bounding sphere on screen.
namespace Engine.Rendering;

public sealed partial class Mesh
{
    private (float belowPixels, Mesh mesh)[] _coarser = [];

    /// <summary>The coarser versions, each drawn when the mesh is less than its pixels tall on screen (coarsest last).</summary>
    public IReadOnlyList<(float belowPixels, Mesh mesh)> coarserVersions => _coarser;

    /// <summary>
    /// Gives the mesh coarser versions; <paramref name="versions"/> are listed from the finest
    /// (largest screen height) to the coarsest. Shared meshes take them too: they change no vertex.
    /// </summary>
    public void SetCoarserVersions(params (float belowPixels, Mesh mesh)[] versions)
    {
        for (int i = 1; i < versions.Length; i++)
            if (versions[i].belowPixels > versions[i - 1].belowPixels)
                throw new ArgumentException("coarser versions go from the largest screen height to the smallest", nameof(versions));
        _coarser = versions;
    }

    /// <summary>The version to draw when the mesh is <paramref name="pixelsTall"/> pixels tall on screen.</summary>
    public Mesh ForScreenHeight(float pixelsTall)
    {
        var pick = this;
        foreach (var (below, mesh) in _coarser)
        {
            if (pixelsTall >= below) break;
            pick = mesh;
        }
        return pick;
    }
}
