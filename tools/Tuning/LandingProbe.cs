// Watches one level for the pole's impact and keeps where the avatar was on the pole just before it:
// its world height (how far the drop onto the zone is) and how high on the pole it rode.
namespace Summitstride.Tuning;

public sealed class LandingProbe : Component
{
    private Vector3 _lastOnPole;
    private float _lastHeightOnPole;

    /// <summary>World position of the avatar in the last physics step before the impact, or null before it.</summary>
    public Vector3? ImpactPosition { get; private set; }

    /// <summary>Pole-local height of the avatar at the impact.</summary>
    public float ImpactPoleHeight { get; private set; }

    /// <summary>How far above the zones' top the avatar was at the impact.</summary>
    public float? ImpactAbovePlatform => ImpactPosition?.Y - LevelGeometry.ZoneTopY;

    protected override void FixedUpdate()
    {
        if (ImpactPosition is not null) return;
        var director = GameManager.instence;
        if (!EngineObject.Exists(director)) return;
        var avatar = director.player;
        if (!avatar.isClimb) return;
        var t = avatar.transform;
        if (t.parent == director.flag)
        {
            _lastOnPole = t.position;
            _lastHeightOnPole = t.localPosition.Y;
        }
        else if (t.parent is null && !avatar.isFailed)
        {
            // Taken off the pole while still climbing: that is the impact.
            ImpactPosition = _lastOnPole;
            ImpactPoleHeight = _lastHeightOnPole;
        }
    }
}
