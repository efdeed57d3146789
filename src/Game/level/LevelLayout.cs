// Lays out the parts of the level that depend on the level number when the scene starts: the pole's
// foot just behind the end of the jump, the water gap in front of the platform, and the fifteen
// landing zones spread over the span a pole of this level can carry the avatar.
namespace Summitstride;

public class LevelLayout : Component
{
    public Transform? pole;
    public Transform? landingZones;
    public BoxCollider? waterTrigger;

    protected override void Start()
    {
        int level = GameManager.instence!.gameData!.levelNum;

        if (pole is not null)
        {
            var p = pole.localPosition;
            pole.localPosition = new Vector3(p.X, p.Y, LevelGeometry.PoleFootZ(level));
        }

        if (waterTrigger is not null)
        {
            float start = LevelGeometry.WaterTriggerStartZ, end = LevelGeometry.WaterTriggerEndZ(level);
            var c = waterTrigger.center;
            waterTrigger.center = new Vector3(c.X, c.Y, (start + end) / 2f - waterTrigger.transform.position.Z);
            var s = waterTrigger.size;
            waterTrigger.size = new Vector3(s.X, s.Y, end - start);
        }

        if (landingZones is null) return;
        float length = LevelGeometry.ZoneLength(level);
        for (int zone = 1; zone <= 15; zone++)
        {
            var t = landingZones.Find(zone.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (t is null) continue;
            var p = t.localPosition;
            t.localPosition = new Vector3(p.X, p.Y, LevelGeometry.ZoneCentreZ(level, zone) - landingZones.position.Z);
            t.localScale = new Vector3(LevelGeometry.ZoneWidthX, 0.1f, length * 0.98f);
        }
    }
}
