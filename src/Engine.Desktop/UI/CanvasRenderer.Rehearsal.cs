// While a scene built ahead waits for its activation, the pictures and labels its canvases will show
// first are made ahead, a few milliseconds a frame: the first frame of a scene would otherwise
// rasterise and upload every one of them. What is made is touched again every frame until the scene
// is shown, so the caches keep it.
using System.Diagnostics;
using Engine.Core;
using Engine.UI;
using Image = Engine.UI.Image;
using Transform = Engine.Core.Transform;

namespace Engine.Desktop.UI;

public sealed partial class CanvasRenderer
{
    /// <summary>Milliseconds a frame may spend making the waiting scene's pictures.</summary>
    internal const double RehearsalBudgetMilliseconds = 2;

    private readonly List<(Graphic graphic, Canvas canvas)> _ahead = new(256);
    private Scene? _aheadScene;
    private int _aheadCursor;
    private int _aheadVisited;

    /// <summary>
    /// True once every picture and label of the scene built ahead has been made. The scene's 3D
    /// rehearsal waits for it, so that the two dear kinds of work do not fall into the same frames.
    /// </summary>
    internal bool StagedPicturesMade => _aheadScene is not null && _aheadVisited >= _ahead.Count;

    private void RehearseStagedScene()
    {
        var scenes = _host.Scenes;
        if (!scenes.StagedSceneReady || scenes.StagedScene is not { } scene) { _aheadScene = null; _ahead.Clear(); return; }
        if (!ReferenceEquals(scene, _aheadScene))
        {
            _aheadScene = scene;
            _aheadCursor = 0;
            _aheadVisited = 0;
            _ahead.Clear();
            foreach (var root in scene.RootTransforms)
                if (root.gameObject.GetComponent<Canvas>() is { enabled: true } canvas && root.gameObject.activeSelf)
                {
                    canvas.LayOutAhead();
                    Gather(root, 1f, canvas);
                }
        }
        if (_ahead.Count == 0) return;
        long start = Stopwatch.GetTimestamp();
        for (int done = 0; done < _ahead.Count; done++)
        {
            var (graphic, canvas) = _ahead[_aheadCursor];
            _aheadCursor = (_aheadCursor + 1) % _ahead.Count;
            if (_aheadVisited < _ahead.Count) _aheadVisited++;
            if (graphic is Image img) MakeImage(img, canvas);
            else if (graphic is Text txt) MakeText(txt, canvas);
            if (Stopwatch.GetElapsedTime(start).TotalMilliseconds > RehearsalBudgetMilliseconds) break;
        }
    }

    /// <summary>The graphics a first frame would draw, in drawing order (the walk's rules, without clipping).</summary>
    private void Gather(Transform t, float alpha, Canvas canvas)
    {
        var go = t.gameObject;
        if (!go.activeSelf) return;
        var comps = go.attachedComponents;
        Rect? clip = null;
        CanvasDrawRules.Enter(comps, ref alpha, ref clip);
        if (alpha <= 0f) return;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic { enabled: true } gr and (Image or Text)) _ahead.Add((gr, canvas));
        var kids = t.Children;
        for (int i = 0; i < kids.Count; i++) Gather(kids[i], alpha, canvas);
    }

    private void MakeImage(Image img, Canvas canvas)
    {
        if (img.sprite is null) return;
        var r = img.drawRect;
        if (r.width > 0 && r.height > 0) SpritePicture(img.sprite, r, canvas);
    }

    private void MakeText(Text txt, Canvas canvas)
    {
        if (txt.text.Length > 0) LabelPicture(txt, canvas, out _);
    }
}
