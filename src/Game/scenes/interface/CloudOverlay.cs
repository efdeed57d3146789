// The cloud transition that covers each reload of the game scene for half a second.
namespace Summitstride.Scenes;

internal static class CloudOverlay
{
    public static GameObject Build(Transform canvas)
    {
        var cloud = Ui.Stretch("Cloud", canvas);
        Ui.AddImage(cloud, null, new Color(1, 1, 1, 0.92f), raycast: true);
        for (int i = 0; i < 9; i++)
        {
            float x = -480 + i * 120, y = (i % 3 - 1) * 520f;
            Ui.Image("Puff" + i, cloud.transform, new Vector2(x, y), new Vector2(520, 420), Art.Circle(420, Color.white));
        }
        Anim.Attach(cloud, "Cloud");
        cloud.SetActive(false);
        return cloud;
    }
}
