// Under the loading screen a window builds the game scene ahead, a few steps a frame; a headless run
// builds it in the frame that activates it. Both must give the same game: every object, component,
// pose, label and picture of the menu a few frames after it opens.
using System.Globalization;
using System.Text;
using Engine.Hosting;
using Engine.Rendering;
using Game.Tests.Support;

namespace Summitstride.Tests.Loading;

public class BuiltAheadTests
{
    private static (string shape, bool builtAhead) OpenMenu(TimeSpan budget)
    {
        var dir = Directory.CreateTempSubdirectory("summitstride-ahead-").FullName;
        var host = GameSetup.CreateHost(new GameOptions { DataDir = dir, Seed = 3, Lang = "English" }, platformLog: null);
        try
        {
            host.RethrowHookExceptions = true;
            FreshProcess.ResetFlags();
            host.MakeCurrent();
            host.Scenes.StagedBuildBudget = budget;
            host.Scenes.LoadScene(GameScenes.Loading);
            bool ahead = false;
            Assert.True(host.RunUntil(() =>
            {
                ahead |= host.Scenes.StagedSceneReady;
                // The build waits for workers in real time; a window's loading screen gives them a
                // frame's time each frame, which a headless run, stepping as fast as it can, does not.
                if (budget > TimeSpan.Zero && !ahead) Thread.Sleep(16);
                return host.Scenes.ActiveScene.buildIndex == GameScenes.Game;
            }, 5f), "the loading screen never opened the game");
            host.RunFrames(3);
            return (Shape(host), ahead);
        }
        finally
        {
            host.TryGet<LevelTally>()?.Dispose();
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }

    private static string Shape(EngineHost host)
    {
        var look = SceneRenderSettings.Of(host);
        var s = new StringBuilder($"look {look.fog} {look.fogDensity} {look.fogColor} {look.skyColor} {look.horizonColor} {look.ambientLight} {look.ambientGroundColor}\n");
        foreach (var scene in new[] { host.Scenes.ActiveScene, host.Scenes.PersistentScene })
            foreach (var root in scene.RootTransforms) Describe(root, 0, s);
        return s.ToString();
    }

    private static void Describe(Transform t, int depth, StringBuilder s)
    {
        var go = t.gameObject;
        s.Append(' ', depth).Append(go.name).Append(go.activeSelf ? " on" : " off")
            .Append(CultureInfo.InvariantCulture, $" {t.localPosition:F3} {t.localRotation:F3} {t.localScale:F3}");
        foreach (var c in go.attachedComponents)
        {
            s.Append(" | ").Append(c.GetType().Name).Append(c.enabled ? "" : " (off)");
            switch (c)
            {
                case Text label: s.Append(" \"").Append(label.text).Append('"'); break;
                case Image image: s.Append(' ').Append(image.sprite?.name).Append(' ').Append(image.color); break;
                case MeshRenderer r: s.Append(' ').Append(r.mesh?.name).Append(' ').Append(r.material?.shader?.name).Append(' ').Append(r.material?.color); break;
            }
        }
        s.Append('\n');
        foreach (var child in t.Children) Describe(child, depth + 1, s);
    }

    [Fact]
    public void The_game_scene_built_ahead_step_by_step_is_the_one_built_at_activation()
    {
        // The build waits for the worker that compiles its code and for the tune made aside, in real time:
        // both are done first, so a step a frame is all the loading screen's frames have to wait for.
        ReloadWarmUp.Start();
        Assert.True(ReloadWarmUp.BuildCodeReady!.Wait(TimeSpan.FromMinutes(2)));
        Summitstride.Audio.GameSounds.WarmingUp?.Wait(TimeSpan.FromMinutes(1));

        var atOnce = OpenMenu(TimeSpan.Zero);
        var ahead = OpenMenu(TimeSpan.FromTicks(1));

        Assert.False(atOnce.builtAhead);
        Assert.True(ahead.builtAhead, "the scene was not built ahead under the loading screen");
        Assert.Contains("Canvas on", atOnce.shape);
        Assert.Equal(atOnce.shape, ahead.shape);
    }
}
