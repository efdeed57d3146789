// The interface root "Canvas" with the screen controller and every panel, in drawing order
// (later panels draw on top), plus the event system and the keyboard mapping. One panel per step.
namespace Summitstride.Scenes;

internal static class InterfaceBuilder
{
    public static IEnumerable<object?> Build(GameSceneRefs refs)
    {
        var canvasGo = new GameObject("Canvas", typeof(RectTransform));
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();
        var canva = canvasGo.AddComponent<CanvaControll>();
        refs.canva = canva;
        refs.canvasRoot = canvasGo.transform;
        var root = canvasGo.transform;

        MenuPanel.Build(root, refs);
        yield return null;
        RunPartPanel.Build(root, refs);
        yield return null;
        RhythmPanel.Build(root, refs);
        yield return null;
        // Prompts sit under the result panels, so a prompt still open when a level ends is dimmed with the rest.
        GuidePrompts.Build(root);
        yield return null;
        WinPanel.Build(root, refs);
        yield return null;
        FailedPanel.Build(root, refs);
        yield return null;
        CoinPanel.Build(root);
        yield return null;
        ShopPanel.Build(root, refs);
        yield return null;
        SetPanel.Build(root, refs);
        yield return null;
        AccessPanel.Build(root);
        yield return null;
        OfferPanels.BuildOffer(root, refs);
        yield return null;
        OfferPanels.BuildCelebration(root, canva);
        yield return null;
        TourPanel.Build(root);
        yield return null;
        canva.cloud = CloudOverlay.Build(root);
        yield return null;
        SaveNoticePanel.Build(root);
        yield return null;
        CaptionPanel.Build(root);
        yield return null;
        PausePanel.Build(root);
        yield return null;
        FocusRingPanel.Build(root);
        yield return null;
        CoinsResource.Register(canvasGo.Host);
    }
}
