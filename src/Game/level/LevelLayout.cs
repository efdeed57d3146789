// Lays out the parts of the level that depend on the level number when the scene starts: the pole's
// foot just behind the end of the jump, the water gap in front of the platform, and the fifteen
// landing zones spread over the span a pole of this level can carry the avatar.
namespace Summitstride;

public class LevelLayout : Component
{
    public Transform? pole;
    public Transform? landingZones;
    public BoxCollider? platform;
    public BoxCollider? nearWater;
    public BoxCollider? farWater;

    protected override void Start()
    {
        int level = GameManager.instence!.gameData!.PlayLevel();

        if (pole is not null)
        {
            var p = pole.localPosition;
            pole.localPosition = new Vector3(p.X, p.Y, LevelGeometry.PoleFootZ(level));
        }

        Span(nearWater, LevelGeometry.NearWater(level));
        Span(farWater, LevelGeometry.FarWater(level));

        if (landingZones is null) return;
        for (int zone = 1; zone <= 15; zone++)
        {
            var t = landingZones.Find(zone.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (t is null) continue;
            var p = t.localPosition;
            t.localPosition = new Vector3(p.X, p.Y, LevelGeometry.ZoneCentreZ(level, zone) - landingZones.position.Z);
            t.localScale = new Vector3(LevelGeometry.ZoneWidthX, 0.1f, LevelGeometry.ZoneLength(level, zone) * 0.98f);
        }

        if (platform is not null)
        {
            float near = LevelGeometry.PlatformNearZ(level), far = LevelGeometry.PlatformEndZ;
            platform.center = new Vector3(0, LevelGeometry.PlatformTopY - 0.5f, (near + far) / 2f - platform.transform.position.Z);
            platform.size = new Vector3(platform.size.X, 1f, far - near);
        }
    }

    /// <summary>Stretches a trigger box along Z over [start, end] in world units.</summary>
    private static void Span(BoxCollider? box, (float start, float end) span)
    {
        if (box is null) return;
        var c = box.center;
        box.center = new Vector3(c.X, c.Y, (span.start + span.end) / 2f - box.transform.position.Z);
        box.size = new Vector3(box.size.X, box.size.Y, span.end - span.start);
    }
}
