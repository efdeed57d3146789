// Who plays and what is kept of it: the keyboard on every level's interface, the built-in player of
// --autoplay, and the level tally behind --levels and --report.
using Engine.Core;
using Engine.Hosting;

namespace Summitstride;

internal static class PlaySetup
{
    public const float MinTextPixels = 12f;
    // A handheld's screen (1280 x 720 and up) or larger; the small preview windows keep the layout's sizes.
    public const float HandheldScreenSide = 720f;

    public static void Register(EngineHost host, GameOptions options)
    {
        host.Scenes.sceneLoaded += scene =>
        {
            var canva = CanvaControll.instence;
            if (scene.buildIndex == GameScenes.Game && EngineObject.Exists(canva) && canva.Host == host)
            {
                canva.gameObject.AddComponent<PlayerControls>();
                canva.gameObject.AddComponent<PaceKeeper>();
            }
            // The text size chosen in the accessibility settings, and no text under 12 pixels on a handheld
            // or a wide window, as long as it has the room.
            TextScale.Of(host).Factor = GameSettings.TextFactor;
            TextScale.Of(host).MinPixelSize = MinTextPixels;
            TextScale.Of(host).MinPixelSizeFromScreenSide = HandheldScreenSide;
        };

        // Which device the player last used: the focus ring and the prompts follow it.
        Engine.Input.InputDevices.Of(host);
        host.Set(new MouseChord(host));
        // A built-in player plays already; the demo is for a menu that a person leaves alone.
        if (options.Autoplay is null) host.Set(new MenuDemo(host));
        host.Set(new LevelTally(host, options.Levels, options.Report is { } path ? new LevelReportWriter(path) : null));

        if (options.Keys is { Length: > 0 } keys) host.Set(new KeyScript(host, keys));

        if (options.Autoplay is { } style)
        {
            // Outlives every reload: one player for the whole run.
            var hand = new GameObject("Autoplay");
            hand.AddComponent<AutoPlayer>().style = style;
            Component.DontDestroyOnLoad(hand);
        }
        else if (host.TryGet<Engine.Input.Recording.InputReplayer>() is { } replayer)
        {
            // In the player's place: its presses come back at the same point of each frame.
            var hand = new GameObject("Autoplay");
            hand.AddComponent<ReplayHand>().replayer = replayer;
            Component.DontDestroyOnLoad(hand);
        }
    }
}
