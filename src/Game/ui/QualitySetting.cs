// The picture-quality switch of the settings panel: automatic (chosen from the graphics driver),
// low or high, in that turn. The choice is kept in the stored preferences and takes effect at once;
// a window opened without edge smoothing gains it only at the next start.
namespace Summitstride;

public class QualitySetting : Component
{
    public LocalizedText qualityText = null!;

    private static readonly RenderQuality[] Order = [RenderQuality.Auto, RenderQuality.Low, RenderQuality.High];

    protected override void Start() => Show(QualityPreference.Stored());

    public void ChangeQuality()
    {
        SoundManager.SoundInhere.PlaySound("point");
        var next = Order[(Array.IndexOf(Order, QualityPreference.Stored()) + 1) % Order.Length];
        QualityPreference.Store(next);
        // A level given on the command line holds for this run; the stored choice is for the next.
        if (Host.TryGet<GameOptions>()?.Quality is null) GraphicsQuality.Of(Host).requested = next;
        Show(next);
    }

    private void Show(RenderQuality quality) => qualityText.key = KeyOf(quality);

    public static string KeyOf(RenderQuality quality) => quality switch
    {
        RenderQuality.Low => "settings.quality.low",
        RenderQuality.High => "settings.quality.high",
        _ => "settings.quality.auto",
    };
}
