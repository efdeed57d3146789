// The demo of the start menu: when the menu has been left alone for 30 s in the window (no press, no
// pointer moving; no tour, panel, pause or ad over it), the perfect player plays the level under a
// "Demo" caption. It plays on a throwaway copy of the record: nothing is saved, no ad is asked for
// (no banner, no offer), and the wheel is left alone; any key, click, touch or pad button, or the
// end of the level, brings the menu back as it was (the game scene afresh, the record as before).
// It is in charge in the input phase, before the mouse chords and the event system, so the press
// that ends it presses nothing else. Replays bring it back by themselves (the same idle frames), so
// its player's presses are not recorded.
using Engine.Ads;
using Engine.Hosting;
using Engine.Input;

namespace Summitstride;

internal sealed class MenuDemo(EngineHost host) : IInputPhase
{
    public const float IdleSeconds = 30f;
    /// <summary>How long the demo lingers on the level's end screen before the menu comes back.</summary>
    public const float EndScreenSeconds = 3f;
    /// <summary>The longest a demo plays, whatever happens in it.</summary>
    public const float MostSeconds = 120f;

    private static readonly string[] Covers = ["Tour/SkipBar", "Guide", Scenes.PausePanel.Path, "WinPanel", "FailedPanel", .. MainTap.OverlayPanels];

    private double _idleSince;
    private double _startedAt, _endScreenSince = -1;
    private GameObject? _player;
    private GameData? _kept;
    private bool _reloading;

    public int Order => -20;

    /// <summary>True from the demo's start until the menu is back (saves and ads wait).</summary>
    public bool Running { get; private set; }

    public static MenuDemo? Of(EngineHost? host) => host?.TryGet<MenuDemo>();

    /// <summary>The record is not saved while a demo plays on its copy.</summary>
    public static bool Playing(EngineHost? host) => Of(host)?.Running == true;

    public void ProcessInput()
    {
        double now = host.Time.unscaledTime;
        var input = host.Input;
        if (!Running && !host.Screen.hasMouse) { _idleSince = now; return; }
        if (Running)
        {
            if (_reloading) return;
            if (Pressed(input))
            {
                // The press ends the demo and nothing else (not even in the menu that comes back at once).
                input.Swallow();
                End();
                return;
            }
            bool ended = GameControls.Showing("WinPanel") || GameControls.Showing("FailedPanel");
            if (ended && _endScreenSince < 0) _endScreenSince = now;
            if ((ended && now - _endScreenSince >= EndScreenSeconds) || now - _startedAt >= MostSeconds) End();
            return;
        }
        if (input.FedForThisFrame.Count > 0 || Pressed(input) || !MenuLeftAlone()) { _idleSince = now; return; }
        if (now - _idleSince >= IdleSeconds) Begin(now);
    }

    // Index loops: a frame of the menu allocates nothing.
    private static bool Pressed(PointerInput input)
    {
        var pointers = input.FedForThisFrame;
        for (int i = 0; i < pointers.Count; i++) if (pointers[i].Phase == PointerPhase.Down) return true;
        var keys = input.KeyEvents;
        for (int i = 0; i < keys.Count; i++) if (keys[i].Down) return true;
        var pads = input.PadEvents;
        for (int i = 0; i < pads.Count; i++) if (pads[i].Down) return true;
        return false;
    }

    /// <summary>The start menu alone on the screen of a window, with nothing over it and nothing under way.</summary>
    private bool MenuLeftAlone()
    {
        if (!host.Screen.hasMouse) return false;
        var canva = CanvaControll.instence;
        if (!EngineObject.Exists(canva) || canva.Host != host || !GameControls.Showing("Menu")) return false;
        if (canva.IsInvoking("StartBtn") || AdKits.Of(host).Screen.ShowingFullScreen) return false;
        foreach (var path in Covers) if (GameControls.Showing(path)) return false;
        return !(canva.transform.Find("Cloud") is { gameObject.activeInHierarchy: true });
    }

    private void Begin(double now)
    {
        var canva = CanvaControll.instence;
        var record = GameManager.instence.gameData;
        _kept = Copy(record);
        Running = true;
        _startedAt = now;
        _endScreenSince = -1;
        if (canva.GetComponent<PlayerControls>() is { } keys) keys.enabled = false;
        DemoCaption.Show(canva.transform);
        _player = new GameObject("Demo player");
        var player = _player.AddComponent<AutoPlayer>();
        player.style = PlayStyle.Perfect;
        player.demo = true;
    }

    private void End()
    {
        if (EngineObject.Exists(_player)) EngineObject.Destroy(_player);
        _player = null;
        // The shared record gets its values back; the scene loaded afresh reads the save file, which
        // the demo never wrote.
        if (_kept is not null && EngineObject.Exists(GameManager.instence)) Restore(GameManager.instence.gameData, _kept);
        _reloading = true;
        host.Scenes.sceneLoaded += MenuIsBack;
        host.Scenes.LoadScene(GameScenes.Game);
    }

    private void MenuIsBack(Engine.Core.Scene scene)
    {
        host.Scenes.sceneLoaded -= MenuIsBack;
        Running = _reloading = false;
        _idleSince = host.Time.unscaledTime;
    }

    private static GameData Copy(GameData d) => new()
    {
        levelNum = d.levelNum, coinNum = d.coinNum, music = d.music, sound = d.sound, springNum = d.springNum, setLanguageNum = d.setLanguageNum,
    };

    private static void Restore(GameData into, GameData from)
    {
        into.levelNum = from.levelNum; into.coinNum = from.coinNum; into.music = from.music;
        into.sound = from.sound; into.springNum = from.springNum; into.setLanguageNum = from.setLanguageNum;
    }
}
