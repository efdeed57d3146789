// On a panel that ends the level (the failure card): a tutorial prompt still asking for a tap is
// taken off the screen the moment the panel shows, since nothing it asks for can happen any more.
namespace Summitstride;

public sealed class PromptsGiveWay : Component
{
    protected override void OnEnable()
    {
        var canva = CanvaControll.instence;
        if (EngineObject.Exists(canva)) canva.ClosePanel("Guide");
    }
}
