// Tells left, right and two-button balls and buttons apart by shape as well as by colour when the
// accessibility setting asks for it: the picture turns to its shaped one (a square for left, a
// circle kept for right, a ringed circle for both) and any marks of the shape are shown.
namespace Summitstride.Scenes;

public sealed class ShapeCue : Component
{
    /// <summary>The picture to draw instead (null: keep the picture).</summary>
    public Sprite? shaped;
    /// <summary>Shown only with the setting on.</summary>
    public GameObject? mark;

    protected override void Start()
    {
        if (!GameSettings.IsOn(GameSettings.Shapes)) return;
        if (shaped is not null && GetComponent<Image>() is { } image) image.sprite = shaped;
        mark?.SetActive(true);
    }
}
