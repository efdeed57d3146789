// Lays out the parts of the level that depend on the level number when the scene starts: the pole's
// foot just behind the end of the jump, the water gap in front of the platform, the platform and the
// fifteen landing zones spread over the span a pole of this level can carry the avatar, and the two
// camera anchors of the pole phase, which frame the climb and the landing of a pole of this size.
using Summitstride.Scenes;

namespace Summitstride;

public class LevelLayout : Component
{
    public Transform? pole;
    public Transform? footing;
    public Transform? landingZones;
    public BoxCollider? platform;
    public Transform? platformDeck;
    public BoxCollider? nearWater;
    public BoxCollider? farWater;
    /// <summary>The camera anchors' parent: "two" and "drop" are placed for this level.</summary>
    public Transform? cameraAnchors;

    protected override void Start()
    {
        int level = GameManager.instence!.gameData!.PlayLevel();

        if (pole is not null)
        {
            var p = pole.localPosition;
            pole.localPosition = new Vector3(p.X, p.Y, LevelGeometry.PoleFootZ(level));
        }
        if (footing is not null)
        {
            var f = footing.localPosition;
            footing.localPosition = f with { Z = LevelGeometry.PoleFootZ(level) };
        }

        Span(nearWater, LevelGeometry.NearWater(level));
        Span(farWater, LevelGeometry.FarWater(level));
        LayZones(level);
        LayPlatform(level);
        if (cameraAnchors is not null) PoleCameras.Place(cameraAnchors, level);
    }

    private void LayZones(int level)
    {
        if (landingZones is null) return;
        for (int zone = 1; zone <= 15; zone++)
        {
            var t = landingZones.Find(zone.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (t is null) continue;
            var p = t.localPosition;
            t.localPosition = new Vector3(p.X, p.Y, LevelGeometry.ZoneCentreZ(level, zone) - landingZones.position.Z);
            t.localScale = new Vector3(LevelGeometry.ZoneWidthX, 0.1f, LevelGeometry.ZoneLength(level, zone) * 0.98f);
            ZoneNumbers.Fit(t);
        }
    }

    private void LayPlatform(int level)
    {
        if (platform is null) return;
        float near = LevelGeometry.PlatformNearZ(level), far = LevelGeometry.PlatformEndZ(level);
        platform.center = new Vector3(0, LevelGeometry.PlatformTopY - 0.5f, (near + far) / 2f - platform.transform.position.Z);
        platform.size = new Vector3(platform.size.X, 1f, far - near);
        if (platformDeck is null) return;
        platformDeck.localPosition = platform.center;
        platformDeck.localScale = platform.size;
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
