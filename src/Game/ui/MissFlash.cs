// Makes a miss as plain as a hit: a red cross pops over the hit ring, the ring flashes red and the
// lane gives a short shake. It watches the level's miss count, so every kind of miss (a wrong
// press, a ball let by) shows the same way, without the rhythm code knowing about it.
namespace Summitstride;

public sealed class MissFlash : Component
{
    private const float Duration = 0.45f, ShakeAmplitude = 22f, ShakeSpeed = 70f;

    /// <summary>The red cross over the hit ring.</summary>
    public Image cross = null!;
    /// <summary>A red copy of the hit ring, drawn over it.</summary>
    public Image ring = null!;
    /// <summary>The lane's backdrop, which shakes.</summary>
    public RectTransform lane = null!;

    private int _misses;
    private float _left;
    private Vector2 _laneHome;
    private bool _still;

    protected override void Start()
    {
        _still = GameSettings.IsOn(GameSettings.Motion);
        _laneHome = lane.anchoredPosition;
        _misses = Misses();
        SetAlpha(0f);
    }

    protected override void Update()
    {
        int misses = Misses();
        if (misses > _misses) Flash();
        _misses = misses;
        if (_left <= 0f) return;

        _left = MathF.Max(0f, _left - Time.deltaTime);
        float k = _left / Duration;
        if (_still)
        {
            // Less motion: the cross stands still over the ring while the miss shows; nothing flashes or shakes.
            cross.color = cross.color with { a = _left > 0f ? 1f : 0f };
            return;
        }
        SetAlpha(k);
        cross.transform.localScale = Vector3.One * (1f + 0.4f * k);
        float age = Duration - _left;
        lane.anchoredPosition = _laneHome + new Vector2(MathF.Sin(age * ShakeSpeed) * ShakeAmplitude * k, 0f);
    }

    /// <summary>True while the last miss is still being shown.</summary>
    public bool showing => _left > 0f;

    private void Flash() => _left = Duration;

    private static int Misses() => EngineObject.Exists(GameManager.instence) ? GameManager.instence.missCount : 0;

    private void SetAlpha(float a)
    {
        cross.color = cross.color with { a = a };
        ring.color = ring.color with { a = a };
    }
}
