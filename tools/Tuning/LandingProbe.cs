// Watches one level for the pole's impact and keeps where the avatar was on the pole just before it:
// its world height (how far the drop onto the zone is) and how high on the pole it rode; and, from
// the impact until the win screen opens, how small the avatar gets in the main camera's picture.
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

    /// <summary>Smallest height of the avatar (feet to head) as a share of the picture's height, from the impact to the win screen; null before the impact.</summary>
    public float? SmallestShare { get; private set; }

    /// <summary>Frames from the impact to the win screen in which the avatar's chest was out of the picture.</summary>
    public int FramesOut { get; private set; }

    protected override void Update()
    {
        if (ImpactPosition is null) return;
        var canva = CanvaControll.instence;
        var cam = Camera.main;
        if (!EngineObject.Exists(canva) || canva.winPanle.activeInHierarchy || cam is null) return;
        var at = GameManager.instence.player.transform.position;
        var feet = cam.WorldToScreenPoint(at);
        var head = cam.WorldToScreenPoint(at + new Vector3(0f, 1.7f, 0f));
        var chest = cam.WorldToScreenPoint(at + new Vector3(0f, 0.9f, 0f));
        float share = MathF.Abs(head.Y - feet.Y) / cam.pixelHeight;
        SmallestShare = MathF.Min(SmallestShare ?? float.MaxValue, share);
        if (!(chest.Z > 0f && chest.X > 0f && chest.X < cam.pixelWidth && chest.Y > 0f && chest.Y < cam.pixelHeight)) FramesOut++;
    }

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
