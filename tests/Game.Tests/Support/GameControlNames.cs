// The small level scene names a few controls its own way; this gives them the names and places they
// have in the game scene, so the built-in players and the keyboard find them where they look.
namespace Summitstride.Tests.Support;

public static class GameControlNames
{
    public static void Apply(MiniLevelScene s)
    {
        s.StopButton.name = "TapStop";
        s.Collect.name = "Collect";
        var failedBack = new GameObject("Back", typeof(RectTransform), s.Retry.transform.parent);
        ((RectTransform)failedBack.transform).sizeDelta = new Vector2(1080f, 1920f);
        s.Retry.transform.SetParent(failedBack.transform, false);
    }
}

public static class LandingZones
{
    /// <summary>
    /// Lifts the small scene's landing deck so that its top is at height 0 and lays the fifteen
    /// numbered zones on it, from the pole's side to the far end, so a dropped avatar lands on one.
    /// </summary>
    public static void Apply(MiniLevelScene s)
    {
        var deck = s.Landing.transform;
        deck.localPosition = deck.localPosition with { Y = -0.5f };
        for (int zone = 1; zone <= 15; zone++)
        {
            var box = new GameObject(zone.ToString(System.Globalization.CultureInfo.InvariantCulture), null, deck);
            box.transform.localPosition = new Vector3(0f, 0.55f, -12f + 1.6f * (zone - 0.5f));
            box.AddComponent<BoxCollider>().size = new Vector3(6f, 0.1f, 1.6f);
        }
    }
}
