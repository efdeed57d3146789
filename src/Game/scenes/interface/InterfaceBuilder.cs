// The interface root "Canvas" with the screen controller and every panel, in drawing order
// (later panels draw on top), plus the event system and the keyboard mapping.
namespace Summitstride.Scenes;

internal static class InterfaceBuilder
{
    public static void Build(GameSceneRefs refs)
    {
        var canvasGo = new GameObject("Canvas", typeof(RectTransform));
        canvasGo.AddComponent<Canvas>();
        canvasGo.AddComponent<CanvasScaler>();
        var canva = canvasGo.AddComponent<CanvaControll>();
        refs.canva = canva;
        refs.canvasRoot = canvasGo.transform;
        var root = canvasGo.transform;

        MenuPanel.Build(root, refs);
        RunPartPanel.Build(root, refs);
        RhythmPanel.Build(root, refs);
        // Prompts sit under the result panels, so a prompt still open when a level ends is dimmed with the rest.
        GuidePrompts.Build(root);
        WinPanel.Build(root, refs);
        FailedPanel.Build(root, refs);
        CoinPanel.Build(root);
        ShopPanel.Build(root, refs);
        SetPanel.Build(root, refs);
        AccessPanel.Build(root);
        OfferPanels.BuildOffer(root, refs);
        OfferPanels.BuildCelebration(root, canva);
        TourPanel.Build(root);
        canva.cloud = CloudOverlay.Build(root);
        SaveNoticePanel.Build(root);
        CaptionPanel.Build(root);
        PausePanel.Build(root);
        FocusRingPanel.Build(root);
        CoinsResource.Register(canvasGo.Host);
    }
}
