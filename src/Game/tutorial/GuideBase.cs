// One shape of hole in the tutorial mask. It writes the hole's centre ("_Center") into the mask
// image's material and animates it: a glide of the centre and, in the shapes, a shrink of the size.
// All values are in the units of the canvas's own rectangle (origin at its centre), which is what
// the mask shaders read. Without a target the hole opens to 4000 x 4000 units, which clears the mask.
namespace Summitstride;

public class GuideBase : Component
{
    protected const float ClearedHalfSize = 2000f;

    public UIMaterial? material;
    public Vector3 center;
    public RectTransform? target;
    public Vector3[] targetCorners = new Vector3[4];
    public float scaleTimer, scaleTime;
    public bool isScaling;
    public Vector3 startCenter;
    public float centerTimer, centerTime;
    public bool isMoving;

    protected override void Start() { }

    protected override void Update()
    {
        if (isScaling)
        {
            scaleTimer = Advance(scaleTimer, scaleTime);
            if (scaleTimer >= 1f)
            {
                scaleTimer = 0f;
                isScaling = false;
            }
        }
        if (isMoving)
        {
            centerTimer = Advance(centerTimer, centerTime);
            var now = Vector3.Lerp(startCenter, center, MathF.Min(centerTimer, 1f));
            material?.SetVector("_Center", new Vector4(now.X, now.Y, 0f, 0f));
            if (centerTimer >= 1f)
            {
                centerTimer = 0f;
                isMoving = false;
            }
        }
    }

    /// <summary>Places the hole over <paramref name="target"/> (null clears the mask); <paramref name="time"/> is the glide's length for Slow.</summary>
    public virtual void Guide(Canvas canvas, RectTransform? target, TranslateType translateType, float time)
    {
        // Never the shared default material: every plain graphic draws with that one.
        material = GetComponent<Image>() is { hasOwnMaterial: true } mask ? mask.material : null;
        this.target = target;
        if (target is not null)
        {
            target.GetWorldCorners(targetCorners);
            for (int i = 0; i < 4; i++)
            {
                var p = WorldToScreenPoint(canvas, targetCorners[i]);
                targetCorners[i] = new Vector3(p.X, p.Y, 0f);
            }
            center = new Vector3(
                targetCorners[0].X + (targetCorners[3].X - targetCorners[0].X) * 0.5f,
                targetCorners[0].Y + (targetCorners[1].Y - targetCorners[0].Y) * 0.5f,
                0f);
            if (translateType == TranslateType.Direct)
            {
                material?.SetVector("_Center", new Vector4(center.X, center.Y, 0f, 0f));
            }
            else
            {
                startCenter = Center;
                centerTimer = 0f;
                centerTime = time;
                isMoving = true;
            }
        }
        else
        {
            // The centre stays where it was drawn: only the size opens up.
            center = Vector3.Zero;
            targetCorners[0] = new Vector3(-ClearedHalfSize, -ClearedHalfSize, 0f);
            targetCorners[1] = new Vector3(-ClearedHalfSize, ClearedHalfSize, 0f);
            targetCorners[2] = new Vector3(ClearedHalfSize, ClearedHalfSize, 0f);
            targetCorners[3] = new Vector3(ClearedHalfSize, -ClearedHalfSize, 0f);
        }
    }

    /// <summary>The same with a shrink from <paramref name="scale"/> times the final size over <paramref name="time"/> seconds; <paramref name="moveTime"/> is the glide's length.</summary>
    public virtual void Guide(Canvas canvas, RectTransform? target, float scale, float time, TranslateType translateType, float moveTime) { }

    /// <summary>The hole's centre as the material holds it (zero before the first placement).</summary>
    public Vector3 Center
    {
        get
        {
            if (material is null) return Vector3.Zero;
            var c = material.GetVector("_Center");
            return new Vector3(c.X, c.Y, 0f);
        }
    }

    /// <summary>A world point as a point of the canvas's own rectangle, through the canvas's camera.</summary>
    public Vector2 WorldToScreenPoint(Canvas canvas, Vector3 world)
    {
        var cam = canvas.worldCamera;
        var screen = RectTransformUtility.WorldToScreenPoint(cam, world);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(canvas.rectTransform, screen, cam, out var local);
        return local;
    }

    /// <summary>Half the width and half the height of the control's corners as last placed.</summary>
    protected Vector2 HalfExtents => new(
        (targetCorners[3].X - targetCorners[0].X) * 0.5f,
        (targetCorners[1].Y - targetCorners[0].Y) * 0.5f);

    // A duration of zero or less finishes on the next frame instead of never.
    private float Advance(float timer, float duration) => duration > 0f ? timer + Time.deltaTime / duration : 1f;
}
