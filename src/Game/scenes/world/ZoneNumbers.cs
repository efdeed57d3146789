// The number painted on each landing zone, so the row reads as a scale before anything lands on it.
// Seven-segment digits of flat boxes, lying on the zone's top with their upright towards +Z, the way
// the camera behind the avatar sees them. They sit under a "Number" node whose scale the level's
// layout sets to the zone's size (one unit there is one digit's height), and have no colliders.
namespace Summitstride.Scenes;

internal static class ZoneNumbers
{
    public const string NodeName = "Number";

    private static readonly Color Ink = Color.FromHex("#FFFFFF");
    private const float Width = 0.56f, Thickness = 0.15f, Spacing = 0.78f;

    // Segments a (top), b (top right), c (bottom right), d (bottom), e (bottom left), f (top left), g (middle).
    private static readonly string[] SegmentsOf = ["abcdef", "bc", "abged", "abgcd", "fgbc", "afgcd", "afgedc", "abc", "abcdefg", "abcdfg"];

    public static void Build(Transform zone, int number)
    {
        var node = World.Node(NodeName, zone, new Vector3(0f, 0.5f, 0f));
        string digits = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var go = World.Node("Digits", node.transform, new Vector3(0f, 0.012f, 0f));
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Cached("zone number " + digits, () => DigitsMesh(digits));
        r.material = World.Shared(BuiltinShaders.UnlitColor, Ink);
    }

    private static Mesh DigitsMesh(string digits)
    {
        var box = Mesh.Box();
        var boxes = new List<(Mesh, Matrix4x4)>();
        for (int i = 0; i < digits.Length; i++)
        {
            float x = (i - (digits.Length - 1) / 2f) * Spacing;
            foreach (char segment in SegmentsOf[digits[i] - '0'])
            {
                var (at, size) = Segment(segment, x);
                boxes.Add((box, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at)));
            }
        }
        return Mesh.Combine(boxes, "zone number " + digits);
    }

    private static (Vector3 at, Vector3 size) Segment(char segment, float x)
    {
        float half = Width / 2f - Thickness / 2f, upper = 0.25f, lower = -0.25f;
        (Vector3 at, Vector3 size) = segment switch
        {
            'a' => (new Vector3(x, 0, 0.5f - Thickness / 2f), new Vector3(Width, 1, Thickness)),
            'd' => (new Vector3(x, 0, -0.5f + Thickness / 2f), new Vector3(Width, 1, Thickness)),
            'g' => (new Vector3(x, 0, 0f), new Vector3(Width, 1, Thickness)),
            'b' => (new Vector3(x + half, 0, upper), new Vector3(Thickness, 1, 0.5f)),
            'c' => (new Vector3(x + half, 0, lower), new Vector3(Thickness, 1, 0.5f)),
            'e' => (new Vector3(x - half, 0, lower), new Vector3(Thickness, 1, 0.5f)),
            _ => (new Vector3(x - half, 0, upper), new Vector3(Thickness, 1, 0.5f)),
        };
        return (at, size with { Y = 0.02f });
    }

    /// <summary>Scales a zone's number to a digit height that fits the zone's current length.</summary>
    public static void Fit(Transform zone)
    {
        var number = zone.Find(NodeName);
        if (number is null) return;
        var s = zone.localScale;
        float height = Math.Clamp(0.7f * s.Z, 0.3f, 2.2f);
        number.localScale = new Vector3(height / s.X, 1f / s.Y, height / s.Z);
    }
}
