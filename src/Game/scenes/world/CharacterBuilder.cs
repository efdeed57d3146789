// The character models under "HumanModel": one per skin, each a small figure built from primitives
// with named limbs ("Body", "Head", "ArmL", "ArmR", "LegL", "LegR") that the animation poses turn,
// three facial expressions, the splash "pool", and the avatar's components.
namespace Summitstride.Scenes;

internal static class CharacterBuilder
{
    public static Player Build(Transform humanModel, int skin)
    {
        var look = SkinCatalog.All[skin];
        var model = World.Node("Skin" + skin, humanModel, new Vector3(0, LevelGeometry.DeckTopY, LevelGeometry.AvatarStartZ), new Vector3(0, 180f, 0));

        var body = World.Node("Body", model.transform, new Vector3(0, 0.95f, 0));
        World.Shape("Torso", body.transform, Prim.Capsule, new Vector3(0, 0.05f, 0), new Vector3(0.62f, 0.42f, 0.45f), look.Body);
        var head = World.Node("Head", body.transform, new Vector3(0, 0.62f, 0));
        World.Shape("Face", head.transform, Prim.Sphere, Vector3.Zero, new Vector3(0.55f, 0.55f, 0.55f), look.Skin);
        World.Shape("EyeL", head.transform, Prim.Sphere, new Vector3(-0.1f, 0.05f, 0.24f), new Vector3(0.08f, 0.1f, 0.05f), Palette.Ink);
        World.Shape("EyeR", head.transform, Prim.Sphere, new Vector3(0.1f, 0.05f, 0.24f), new Vector3(0.08f, 0.1f, 0.05f), Palette.Ink);

        var sad = World.Shape("Sad", head.transform, Prim.Box, new Vector3(0, -0.12f, 0.26f), new Vector3(0.14f, 0.03f, 0.03f), Palette.Ink, new Vector3(0, 0, 0));
        var focus = World.Shape("Focus", head.transform, Prim.Box, new Vector3(0, -0.11f, 0.26f), new Vector3(0.1f, 0.025f, 0.03f), Palette.Ink);
        var happy = World.Shape("Happy", head.transform, Prim.Sphere, new Vector3(0, -0.11f, 0.25f), new Vector3(0.16f, 0.09f, 0.04f), Palette.RedDark);
        sad.SetActive(false);
        happy.SetActive(false);

        Limb("ArmL", body.transform, new Vector3(-0.36f, 0.28f, 0), 0.55f, 0.15f, look.Limbs);
        Limb("ArmR", body.transform, new Vector3(0.36f, 0.28f, 0), 0.55f, 0.15f, look.Limbs);
        Limb("LegL", model.transform, new Vector3(-0.14f, 0.62f, 0), 0.62f, 0.18f, look.Limbs);
        Limb("LegR", model.transform, new Vector3(0.14f, 0.62f, 0), 0.62f, 0.18f, look.Limbs);

        var pool = World.Node("pool", model.transform, new Vector3(0, 0.2f, 0));
        Fx.Burst(pool, Color.FromHex("#D9F4FF"), Color.FromHex("#7FD3FF"), 40, 6f, 0.25f, interfaceSpace: false);

        var body3d = model.AddComponent<Rigidbody>();
        body3d.mass = 1f;
        body3d.constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationY | RigidbodyConstraints.FreezeRotationZ;
        var capsule = model.AddComponent<CapsuleCollider>();
        capsule.center = new Vector3(0, 0.9f, 0);
        capsule.radius = 0.32f;
        capsule.height = 1.8f;
        Anim.Attach(model, "Avatar");

        var player = model.AddComponent<Player>();
        player.emotions = [sad.transform, focus.transform, happy.transform];
        var bob = model.AddComponent<WaterBob>();
        bob.enabled = false;
        model.SetActive(false);
        return player;
    }

    private static void Limb(string name, Transform parent, Vector3 joint, float length, float thickness, Color color)
    {
        var pivot = World.Node(name, parent, joint);
        World.Shape("Mesh", pivot.transform, Prim.Capsule, new Vector3(0, -length / 2f, 0), new Vector3(thickness, length / 2f, thickness), color);
    }
}
