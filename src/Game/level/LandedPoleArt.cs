// The pole's look once it has struck the landing area: its shaft thins away in a moment, so that in
// the second before the victory walk hides the pole it does not fill the picture of the camera that
// comes down behind the landed avatar. Only the picture changes: the pole object, its pose and its
// colliders stay as the strike left them.
namespace Summitstride;

public sealed class LandedPoleArt : Component
{
    /// <summary>The round visual child whose X and Z scale make the shaft.</summary>
    public Transform? shaft;
    public float seconds = 0.3f;

    private Vector3 _round;
    private float _struckAt = -1f;
    private BoxCollider? _landedShape;

    protected override void Start()
    {
        _landedShape = GetComponent<BoxCollider>();
        if (shaft is not null) _round = shaft.localScale;
    }

    protected override void LateUpdate()
    {
        if (shaft is null || _landedShape is null || !_landedShape.enabled) return;
        if (_struckAt < 0f) _struckAt = Time.time;
        float left = MathF.Max(0f, 1f - (Time.time - _struckAt) / seconds);
        shaft.localScale = new Vector3(_round.X * left, _round.Y, _round.Z * left);
    }
}
