// The failure card's line that says why the level was lost and what to do next time. It reads the
// cause each time the card is shown, so the same card serves a slow stop, a fast stop and a slide.
using Engine.Localization;

namespace Summitstride;

public sealed class LossCauseLine : Component
{
    protected override void OnEnable()
    {
        var director = GameManager.instence;
        if (!EngineObject.Exists(director)) return;
        var text = GetComponent<LocalizedText>();
        if (text is not null) text.key = "fail.cause." + LossCauses.Of(director).Name();
    }
}
