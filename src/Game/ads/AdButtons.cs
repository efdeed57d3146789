// The three rewarded-ad buttons both network controllers take charge of, found by path under the
// interface root: the shop's, the win panel's double reward and the spring offer's. A locked button
// refuses presses and shows its spinning "AdLoad" mark.
namespace Summitstride;

internal static class AdButtons
{
    public static readonly string[] Paths =
        ["Shop/Plane/GameObject/Btn/AdBtn", "WinPanel/Select/DoubleRewardAd", "AdGetPanel/Back/AdBtn"];

    public static GameObject[] Find(GameObject canvas)
    {
        var buttons = new GameObject[Paths.Length];
        for (int i = 0; i < Paths.Length; i++) buttons[i] = canvas.transform.Find(Paths[i])!.gameObject;
        return buttons;
    }

    public static void SetUsable(GameObject[] buttons, bool usable)
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            var button = buttons[i];
            // The array outlives its scene until the next scene start replaces it.
            if (!EngineObject.Exists(button)) continue;
            button.GetComponent<Button>()!.interactable = usable;
            button.transform.Find("AdLoad")?.gameObject.SetActive(!usable);
        }
    }

    /// <summary>The screen controller of this game, or null while its scene is being replaced.</summary>
    public static CanvaControll? LiveScreen(Component asking)
    {
        var canva = CanvaControll.instence;
        return EngineObject.Exists(canva) && canva.Host == asking.Host ? canva : null;
    }
}
