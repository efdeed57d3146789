// The character models under "HumanModel": one per skin, each a small figure built from primitives
// with named limbs ("Body", "Head", "ArmL", "ArmR", "LegL", "LegR") that the animation poses turn,
// three facial expressions, the splash "pool", and the avatar's components. Looks come from
// SkinCatalog, so a shop cell always shows the character it unlocks.
namespace Summitstride.Scenes;

internal static class CharacterBuilder
{
    /// <summary>Builds all skins under <paramref name="humanModel"/>, in skin-number order, every one hidden.</summary>
    public static void BuildAll(Transform humanModel)
    {
        for (int skin = 0; skin < SkinCatalog.All.Length; skin++) Build(humanModel, skin);
    }

    public static Player Build(Transform humanModel, int skin)
    {
        var look = SkinCatalog.All[skin];
        var model = World.Node("Skin" + skin, humanModel, new Vector3(0, LevelGeometry.DeckTopY, LevelGeometry.AvatarStartZ), new Vector3(0, 180f, 0));

        var body = World.Node("Body", model.transform, new Vector3(0, 0.95f, 0));
        World.Shape("Torso", body.transform, Prim.Capsule, new Vector3(0, 0.05f, 0), new Vector3(0.62f, 0.42f, 0.45f), look.Body);
        World.Shape("Belt", body.transform, Prim.Cylinder, new Vector3(0, -0.14f, 0), new Vector3(0.6f, 0.1f, 0.44f), look.Limbs);
        World.Shape("Badge", body.transform, Prim.Sphere, new Vector3(0, 0.1f, 0.22f), new Vector3(0.12f, 0.12f, 0.04f), look.Accent);

        var head = World.Node("Head", body.transform, new Vector3(0, 0.62f, 0));
        World.Shape("Face", head.transform, Prim.Sphere, Vector3.Zero, new Vector3(0.55f, 0.55f, 0.55f), look.Skin);
        World.Shape("EyeL", head.transform, Prim.Sphere, new Vector3(-0.1f, 0.05f, 0.24f), new Vector3(0.08f, 0.1f, 0.05f), Palette.Ink);
        World.Shape("EyeR", head.transform, Prim.Sphere, new Vector3(0.1f, 0.05f, 0.24f), new Vector3(0.08f, 0.1f, 0.05f), Palette.Ink);
        World.Shape("CheekL", head.transform, Prim.Sphere, new Vector3(-0.16f, -0.06f, 0.2f), new Vector3(0.08f, 0.05f, 0.03f), Palette.Pink);
        World.Shape("CheekR", head.transform, Prim.Sphere, new Vector3(0.16f, -0.06f, 0.2f), new Vector3(0.08f, 0.05f, 0.03f), Palette.Pink);
        var emotions = Expressions(head.transform);
        Headgear.Build(head.transform, look);

        Limb("ArmL", body.transform, new Vector3(-0.36f, 0.28f, 0), 0.55f, 0.15f, look.Limbs, look.Skin);
        Limb("ArmR", body.transform, new Vector3(0.36f, 0.28f, 0), 0.55f, 0.15f, look.Limbs, look.Skin);
        Limb("LegL", model.transform, new Vector3(-0.14f, 0.62f, 0), 0.62f, 0.18f, look.Limbs, Palette.Ink);
        Limb("LegR", model.transform, new Vector3(0.14f, 0.62f, 0), 0.62f, 0.18f, look.Limbs, Palette.Ink);

        var pool = World.Node("pool", model.transform, new Vector3(0, 0.2f, 0));
        Fx.Burst(pool, Color.FromHex("#D9F4FF"), Color.FromHex("#7FD3FF"), 40, 6f, 0.25f, interfaceSpace: false);

        var rig = model.AddComponent<Rigidbody>();
        rig.mass = 1f;
        rig.constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;
        var capsule = model.AddComponent<CapsuleCollider>();
        capsule.center = new Vector3(0, 0.9f, 0);
        capsule.radius = 0.32f;
        capsule.height = 1.8f;
        Anim.Attach(model, "Avatar");

        var player = model.AddComponent<Player>();
        player.emotions = emotions;
        var bob = model.AddComponent<WaterBob>();
        bob.enabled = false;
        model.SetActive(false);
        return player;
    }

    // 0 sad (after a failed jump), 1 focused (on the pole, the face it starts with), 2 happy (landed).
    private static Transform[] Expressions(Transform head)
    {
        var sad = World.Node("Sad", head);
        World.Shape("Mouth", sad.transform, Prim.Capsule, new Vector3(0, -0.13f, 0.25f), new Vector3(0.05f, 0.07f, 0.03f), Palette.Ink, new Vector3(0, 0, 90f));
        World.Shape("Tear", sad.transform, Prim.Sphere, new Vector3(0.13f, -0.02f, 0.24f), new Vector3(0.04f, 0.06f, 0.03f), Palette.Blue);
        var focus = World.Node("Focus", head);
        World.Shape("Mouth", focus.transform, Prim.Box, new Vector3(0, -0.11f, 0.26f), new Vector3(0.1f, 0.025f, 0.03f), Palette.Ink);
        var happy = World.Node("Happy", head);
        World.Shape("Mouth", happy.transform, Prim.Sphere, new Vector3(0, -0.11f, 0.25f), new Vector3(0.16f, 0.09f, 0.04f), Palette.RedDark);
        sad.SetActive(false);
        happy.SetActive(false);
        return [sad.transform, focus.transform, happy.transform];
    }

    // A limb turns about its joint: the pivot node sits at the shoulder or hip, the shape hangs below.
    private static void Limb(string name, Transform parent, Vector3 joint, float length, float thickness, Color color, Color end)
    {
        var pivot = World.Node(name, parent, joint);
        World.Shape("Mesh", pivot.transform, Prim.Capsule, new Vector3(0, -length / 2f, 0), new Vector3(thickness, length / 2f, thickness), color);
        World.Shape("End", pivot.transform, Prim.Sphere, new Vector3(0, -length, 0.02f), new Vector3(thickness * 1.25f, thickness, thickness * 1.35f), end);
    }
}
